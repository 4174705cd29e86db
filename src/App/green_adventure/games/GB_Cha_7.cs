using System.Globalization;
using System.Numerics;
using App.Games.Shared;
using App.GreenAdventure.Host;
using Engine;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>Challenge 7: the child puts the six pieces of a picture into their slots; the word sounds when it is whole.</summary>
public sealed class GB_Cha_7 : GB_Desafio
{
    public const string Peca = "Peca";
    public const int Pecas = 6;
    public const float TempoDoArranjo = 0.5f;

    public SceneObject?[] BoxDireitaEsquerda = new SceneObject?[2];
    public string PrefabPeca = "";
    public List<Infos_LVGB_Cha_Game7> Lista = [];
    public int contAcerto;

    protected override int Registros => Lista.Count;

    // Each piece's drop is its own answer; the scene's input stays on throughout.
    protected override bool DesligaEntrada => false;

    protected override bool SemRepeticao => true;

    protected override void MontaRodada()
    {
        LiberaExercicio = false;
        contAcerto = 0;
        var (topo, espaco) = Arranjo(Registro);
        foreach (var coluna in Colunas())
        {
            coluna.Padding = new Padding(0, 0, topo, 0);
            coluna.Spacing = espaco;
            coluna.Enabled = true;
        }
        var r = Lista[Registro];
        RandomizarSortNum(r.ImagensRodada.Length);
        r.BoxRodada?.SetActive(true);
        for (int i = 0; i < r.ImagensRodada.Length; i++)
        {
            var peca = Game.Resources.Instantiate(PrefabPeca, BoxDireitaEsquerda[i < 3 ? 0 : 1]);
            Mostra(peca, r.ImagensRodada[SortNum[i]]);
            peca.LocalScale = new Vector3(0.5f);
            FigurasDeJogo.Area(peca);
            peca.Name = Peca + SortNum[i].ToString(CultureInfo.InvariantCulture);
            peca.Get<ArrastarSoltar>()?.EventoSoltar.AddListener(testarAcerto, nameof(testarAcerto));
        }
        StartRoutine(SoltaPecas());
    }

    /// <summary>The columns' top padding and spacing for a record: the second picture's pieces are taller, so its columns close up more.</summary>
    public static (float Topo, float Espaco) Arranjo(int registro) => registro == 1 ? (-67f, -133f) : (0f, -23.5f);

    private IEnumerable<VerticalLayoutGroup> Colunas() =>
        BoxDireitaEsquerda.Select(c => c?.Get<VerticalLayoutGroup>()).OfType<VerticalLayoutGroup>();

    // The columns lay the pieces out once; switched off, they let the pieces be dragged anywhere.
    private IEnumerator<Wait> SoltaPecas()
    {
        yield return Wait.Seconds(TempoDoArranjo);
        foreach (var coluna in Colunas()) coluna.Enabled = false;
        LiberaExercicio = true;
    }

    public void testarAcerto()
    {
        var (casa, peca) = (GB_InfosDidaticos.ColisorAndObjeto[0], GB_InfosDidaticos.ColisorAndObjeto[1]);
        if (casa is null || peca is null || !Toma(peca.Name + " → " + casa.Name)) return;
        if (casa.Name != peca.Name)
        {
            Julga(false);
            return;
        }
        Destroy(peca);
        PecasDeArrastar.Acende(casa);
        contAcerto++;
        if (contAcerto < Lista[Registro].ImagensRodada.Length) StartRoutine(TocarSomEncaixe());
        else Julga(true, Lista[Registro].Audio);
    }

    protected override void AoGanharRodada() => Lista[Registro].BoxRodada?.SetActive(false);
}
