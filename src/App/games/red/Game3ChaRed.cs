using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Games.Red;

/// <summary>
/// Challenge 3: three rounds, each with three rows of food pieces made from one template and a
/// set of empty outlines. Pieces of the round's first food dragged onto the outlines fill the
/// next outline and say the next clip; the other foods are wrong. When the round's clips are said,
/// its pieces go and the next round is built; three rounds win.
/// </summary>
public sealed class Game3ChaRed : Component
{
    public const int Rodadas = 3, Linhas = 3;
    public const string PrefixoDaPeca = "bt";
    public const float EsperaDoLayout = 1f, EsperaEntreRodadas = 1f, ExtraDoErro = 0.5f;

    /// <summary>One round: its foods by row (row 0 the right one), how many of each, its outlines and its clips.</summary>
    public sealed class Rodada
    {
        public List<Sprite> imagens = new();
        public List<int> quantidades = new();
        /// <summary>Holder of the round's outlines; shown during the round.</summary>
        public SceneObject? guardaSombras;
        /// <summary>Filled in list order.</summary>
        public List<Image> sombras = new();
        /// <summary>Clip k says the (k+1)-th right piece; their number ends the round.</summary>
        public List<AudioClip> audios = new();
    }

    private int encaixadas;
    private int contRodada;
    public SceneObject telaBloqueio = null!;
    /// <summary>Builds one food piece: a picture with its trigger area and the shared drag behaviour.</summary>
    public Action<SceneObject> comida = _ => { };
    private readonly List<SceneObject> pecas = new();
    /// <summary>The three rows; each lines its pieces up with a horizontal layout group.</summary>
    public List<SceneObject> contents = new();
    public AudioClip? somErro;
    public List<Rodada> rodadas = new();

    public int Encaixadas => encaixadas;
    public int RodadaAtual => contRodada;
    public IReadOnlyList<SceneObject> Pecas => pecas;

    private AudioSource? Fonte => Owner.Get<AudioSource>();

    protected override void OnStart() => instanciaComidas();

    /// <summary>Builds the current round: rows shuffled, outlines shown, the pieces made, then play begins 1 s later.</summary>
    public void instanciaComidas()
    {
        if (contRodada >= rodadas.Count) return;
        var r = rodadas[contRodada];
        // The rows are still lining the new pieces up: a piece dragged now would be put back by its row.
        Bloqueia(true);
        Randomizar.randomizaList(contents);
        r.guardaSombras?.SetActive(true);
        for (int j = 0; j < Linhas && j < contents.Count; j++)
        {
            int quantas = r.quantidades.ElementAtOrDefault(j);
            for (int n = 0; n < quantas; n++)
            {
                var peca = Game.Instantiate(PrefixoDaPeca + j, comida, contents[j], isInterface: true);
                if (peca.Get<Image>() is { } figura) figura.Sprite = r.imagens.ElementAtOrDefault(j);
                if (peca.Get<DragAndDrop2>() is { } arrasto)
                    arrasto.EventoSoltar.AddListener(() => StartRoutine(testaAcerto(peca)), $"{nameof(testaAcerto)}({peca.Name})");
                pecas.Add(peca);
            }
        }
        StartRoutine(ligaDesligaLayout(false));
    }

    /// <summary>Judges a dropped piece; any area it was let go over counts.</summary>
    public IEnumerator<Wait> testaAcerto(SceneObject btComida)
    {
        // A piece already taken, or a drop after the end, is nothing to judge.
        if (Kit.Terminou(this) || !btComida.IsAlive || !btComida.ActiveInHierarchy || !pecas.Contains(btComida)) yield break;
        Bloqueia(true);
        if (Kit.DigitoFinal(Game, btComida.Name) != 0)
        {
            yield return Kit.TocaEEspera(Fonte, somErro, ExtraDoErro);
            Bloqueia(false);
            yield break;
        }
        var r = rodadas[contRodada];
        btComida.SetActive(false);
        if (r.sombras.ElementAtOrDefault(encaixadas) is { } sombra) sombra.Sprite = r.imagens.ElementAtOrDefault(0);
        yield return Kit.TocaEEspera(Fonte, r.audios.ElementAtOrDefault(encaixadas));
        encaixadas += 1;
        if (encaixadas < r.audios.Count)
        {
            Bloqueia(false);
            yield break;
        }
        r.guardaSombras?.SetActive(false);
        removeComidas();
        encaixadas = 0;
        contRodada += 1;
        if (contRodada < rodadas.Count)
        {
            yield return Wait.Seconds(EsperaEntreRodadas);
            instanciaComidas();
            yield break;
        }
        RedGames.Conclui(this, nameof(Game3ChaRed) + ": three rounds");
    }

    /// <summary>Takes every piece of the round away, right ones left over too, and lets the rows lay out again.</summary>
    public void removeComidas()
    {
        foreach (var peca in pecas) Game.Destroy(peca);
        pecas.Clear();
        StartRoutine(ligaDesligaLayout(true));
    }

    /// <summary>
    /// A new round's pieces are lined up by their rows, and a second later the rows stop arranging
    /// them, so a dragged piece comes back where it stood, and play begins.
    /// </summary>
    private IEnumerator<Wait> ligaDesligaLayout(bool liga)
    {
        yield return Wait.Seconds(EsperaDoLayout);
        foreach (var linha in contents)
            if (linha.Get<HorizontalLayoutGroup>() is { } layout) layout.Enabled = liga;
        Bloqueia(liga);
    }

    private void Bloqueia(bool ligado) => Kit.Bloqueia(telaBloqueio, ligado);
}
