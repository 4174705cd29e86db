using System.Numerics;
using Engine;

namespace App.YoungChildren.Activities;

/// <summary>
/// The drag mode's keeper on "controle": it notes where every piece started and judges a drop. A
/// piece let go over the target that shows its question ("Resposta&lt;k&gt;" onto the "Pergunta&lt;i&gt;" with
/// the same number) stays there and counts as answered; over another target it counts as an error
/// and goes back. The turn is judged once every piece lies on its target. A new turn sends every
/// piece back to where it started.
/// </summary>
public sealed class DragAndDropCtrl : Component
{
    /// <summary>A piece's name and its local position when it started.</summary>
    public sealed class BackPosicoesObj
    {
        public string Nome = "";
        public Vector3 Posicao;
    }

    public const string Alvo = "Pergunta";

    public List<BackPosicoesObj> ListaBackPosicoesObj = new();

    private BaseCtrl? _ctrl;

    protected override void OnStart()
    {
        _ctrl = Owner.Get<BaseCtrl>();
        if (_ctrl is not null) _ctrl.TurnoMudou += VoltamTodas;
    }

    protected override void OnDestroy()
    {
        if (_ctrl is not null) _ctrl.TurnoMudou -= VoltamTodas;
    }

    public void GuardarPosicoesObj(string NomeObj, Vector3 PosicaoOriginalObj) =>
        ListaBackPosicoesObj.Add(new BackPosicoesObj { Nome = NomeObj, Posicao = PosicaoOriginalObj });

    /// <summary>The drop test the scene can call: whether the finger lies on <paramref name="objAlvo"/>, written to the log.</summary>
    public bool SoltouObj(SceneObject objAlvo)
    {
        bool colidiu = Colidiu(objAlvo, Game.Input.PointerPosition);
        Log.Info((colidiu ? "Colidiu" : "Nao colidiu") + " " + objAlvo.Name);
        return colidiu;
    }

    /// <summary>The screen test: the point lies inside the object's rectangle on the screen.</summary>
    public static bool Colidiu(SceneObject objeto, Vector2 ponto) => objeto.Rect is not null && objeto.ContainsWorldPoint(ponto);

    /// <summary>
    /// Judges a piece let go at a screen point and places it: on its own target it snaps to the
    /// target's centre and is done; anywhere else it is left to go back. Nothing counts once the
    /// activity is over, or for a piece of no question.
    /// </summary>
    public void Julga(DragAndDropUtil peca, Vector2 ponto)
    {
        var ctrl = _ctrl ?? Owner.Get<BaseCtrl>();
        if (ctrl is null || ctrl.Acabou || ctrl.configPerguntas is null) return;
        var alvo = Alvos(ctrl).FirstOrDefault(a => Colidiu(a, ponto));
        if (alvo is null) { Log.Info($"Nao colidiu {peca.Name}"); return; }
        Log.Info($"Colidiu {alvo.Name} {peca.Name}");
        if (Numero(peca.Owner) is not { } numero)
        {
            Log.Info($"DragAndDropCtrl: piece \"{peca.Name}\" shows no question; the drop counts for nothing");
            return;
        }
        bool certo = numero == Numero(alvo) && !Ocupado(alvo);
        if (certo)
        {
            peca.PosicaoColocada = 1;
            peca.Owner.Position = new Vector3(alvo.WorldRect.Center, peca.Owner.Position.Z);
            peca.Enabled = false;
        }
        ctrl.PecaSolta(certo);
    }

    private IEnumerable<SceneObject> Alvos(BaseCtrl ctrl)
    {
        for (int i = 0; i < ctrl.configPerguntas.QuantDePerguntas; i++)
            if (Find(Alvo + i) is { } alvo) yield return alvo;
    }

    private bool Ocupado(SceneObject alvo) =>
        Game.FindComponents<DragAndDropUtil>().Any(p => p.PosicaoColocada != 0 && Colidiu(alvo, p.Owner.WorldRect.Center));

    private static int? Numero(SceneObject o) => o.Get<PosicaoPergResp>()?.posicaoPergResp;

    /// <summary>Every piece back to where it started, free to be dragged again.</summary>
    private void VoltamTodas()
    {
        foreach (var peca in Game.FindComponents<DragAndDropUtil>(includeInactive: true).ToList())
        {
            var casa = ListaBackPosicoesObj.LastOrDefault(b => b.Nome == peca.Name);
            if (casa is not null) peca.Owner.LocalPosition = casa.Posicao;
            peca.PosicaoColocada = 0;
            peca.Enabled = true;
        }
    }
}
