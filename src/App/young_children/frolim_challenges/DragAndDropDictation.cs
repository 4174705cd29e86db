using System.Numerics;
using App.Games.Shared;
using Engine;
using Engine.Input;
using Engine.Physics;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>
/// The drag of a checked word onto the pictures: let go over its own picture, the word settles
/// there and the picture's frame goes; over another picture it is a wrong answer and flies back.
/// The picture under the word is the last one it entered and has not left since.
/// </summary>
public sealed class DragAndDropDictation : ArrastoComSoltura
{
    public const string PrefixoDoAlvo = "Resposta";
    public const string PrefixoDaCaixa = "Fundo";
    private static readonly string[] Alvos = ["Resposta1", "Resposta2", "Resposta3"];

    public bool PodeArrastar;
    public string ObjetoColidido = "";
    public SceneObject? ObjectoEscolhido;
    public UiEvent ChamaTocarSomAcerto = new();
    public UiEvent ChamaTocarSomErro = new();

    protected override void OnStart() => Volta = Owner;

    public override void OnBeginDrag(PointerEvent e)
    {
        Log.Info("PEgou");
        base.OnBeginDrag(e);
    }

    private readonly AreasSobAPeca _sobre = new();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        bool alvo = Alvos.Contains(other.Owner.Name);
        if (alvo) _sobre.Entra(other.Owner);
        ObjetoColidido = alvo ? other.Owner.Name : "";
    }

    // A word carried over a picture and on past it is no longer over it: it is over the picture it
    // entered before that and still lies on, or over none, and let go there it is no answer at all.
    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (_sobre.Sai(other.Owner) && other.Owner.Name == ObjetoColidido) ObjetoColidido = _sobre.Ultima?.Name ?? "";
    }

    public override void OnEndDrag(PointerEvent e)
    {
        arrastando = false;
        if (ObjetoColidido.Length == 0)
        {
            Owner.Position = posIni;
            return;
        }
        if (Owner.Name == ObjetoColidido.Replace(PrefixoDoAlvo, PrefixoDaCaixa, StringComparison.Ordinal))
        {
            ObjectoEscolhido = Owner.Scene?.AllObjects().FirstOrDefault(o => o.Name == ObjetoColidido && o.ActiveInHierarchy);
            if (ObjectoEscolhido is { } alvo)
            {
                var onde = new Vector3(alvo.Position.X, alvo.Position.Y, 0);
                alvo.Position = onde;
                Owner.Position = onde;
                if (alvo.Get<Image>() is { } imagem) imagem.Enabled = false;
            }
            ChamaTocarSomAcerto.Invoke(Log);
            StartRoutine(Esquece());
            return;
        }
        ChamaTocarSomErro.Invoke(Log);
        ObjetoColidido = "";
        Owner.Position = posIni;
    }

    private IEnumerator<Wait> Esquece()
    {
        yield return Wait.Seconds(0.5f);
        ObjetoColidido = "";
    }

    protected override void Reporta(SceneObject casa) { }
}
