using System.Globalization;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Games.Shared;

/// <summary>
/// A memory game of the books: the cards are dealt face up for a countdown, then turned; the child
/// turns two at a time, a pair stays up and says its word before the praise, a mismatch turns back
/// after the error. The last pair ends the game through the book's hook. The books' games differ
/// in how many cards they deal, how long the look lasts and which hook ends them.
/// </summary>
public abstract class JogoDaMemoria : Component
{
    public SceneObject[] Cartas;
    public SceneObject? GuardaCarta1, GuardaCarta2;
    public SceneObject FundoEspera = null!;
    /// <summary>The clip of each item, by item id.</summary>
    public AudioClip[] SomItem;
    public AudioClip SomAcerto = null!, SomErro = null!;
    public AudioSource Tocador = null!;
    /// <summary>The picture of each item, by item id.</summary>
    public Sprite[] ImagemItem;
    public Sprite CostaCarta = null!;
    public Label Segundos = null!;
    /// <summary>Seconds left to look at the open cards.</summary>
    public int GuardaSegundos;
    public int IDCarta1, IDCarta2;
    /// <summary>Cards turned in the current try (0 or 1).</summary>
    public int QtdeCliques;
    /// <summary>Pairs found.</summary>
    public int Acertos;

    /// <summary>How long the wrong clip is followed before the two cards turn back.</summary>
    public const float FolgaDoErro = 0.2f;
    /// <summary>From a found pair to its praise, while the item's word is said.</summary>
    public const float AntesDoAcerto = 2f;

    protected JogoDaMemoria(int cartas, int segundos)
    {
        Cartas = new SceneObject[cartas];
        SomItem = new AudioClip[cartas / 2];
        ImagemItem = new Sprite[cartas / 2];
        GuardaSegundos = segundos;
    }

    public int Pares => Cartas.Length / 2;

    /// <summary>The book's one finish, after the last pair's praise.</summary>
    public abstract void FimJogo();

    protected override void OnStart()
    {
        // The look holds the cards whatever the scene left the blocker at.
        Kit.Bloqueia(FundoEspera, true);
        App.Common.Shuffles.Randomizar.randomizaQualquerArray(Cartas);
        App.Common.Shuffles.Randomizar.randomizaGO(Cartas);
        StartRoutine(ContaTempo());
    }

    private IEnumerator<Wait> ContaTempo()
    {
        do
        {
            yield return Wait.Seconds(1);
            GuardaSegundos -= 1;
            Segundos.Text = GuardaSegundos.ToString(CultureInfo.InvariantCulture);
        }
        while (GuardaSegundos != 0);
        Kit.Bloqueia(FundoEspera, false);
        VirarCarta();
        Segundos.Owner.SetActive(false);
    }

    private void VirarCarta()
    {
        foreach (var carta in Cartas) Mostra(carta, CostaCarta);
    }

    /// <summary>Bound to every card with the card itself, ahead of <see cref="CliqueBotao"/>.</summary>
    public void RecebeGO(SceneObject carta)
    {
        if (QtdeCliques <= 0) GuardaCarta1 = carta;
        else GuardaCarta2 = carta;
        // The open card cannot be turned again within the try.
        if (carta.Get<Button>() is { } botao) botao.Enabled = false;
    }

    /// <summary>Bound to every card with its item id.</summary>
    public void CliqueBotao(int IDBotao)
    {
        if (QtdeCliques <= 0)
        {
            IDCarta1 = IDBotao;
            Log.Info("Guarda ID1 " + IDBotao.ToString(CultureInfo.InvariantCulture));
            QtdeCliques += 1;
            Mostra(GuardaCarta1, Imagem(IDBotao));
        }
        else
        {
            IDCarta2 = IDBotao;
            Log.Info("Guarda ID2 " + IDBotao.ToString(CultureInfo.InvariantCulture));
            Mostra(GuardaCarta2, Imagem(IDBotao));
            TestarAcerto();
        }
    }

    private void TestarAcerto()
    {
        Liga(GuardaCarta1, b => b.Enabled = true);
        Liga(GuardaCarta2, b => b.Enabled = true);
        QtdeCliques = 0;
        if (IDCarta1 == IDCarta2) Acertou();
        else StartRoutine(Errou(GuardaCarta1, GuardaCarta2));
    }

    private void Acertou()
    {
        // The pair stays open for good.
        Liga(GuardaCarta1, b => b.Interactable = false);
        Liga(GuardaCarta2, b => b.Interactable = false);
        Acertos += 1;
        StartRoutine(TocarSomItem(IDCarta2));
        StartRoutine(Festeja());
    }

    private IEnumerator<Wait> TocarSomItem(int item)
    {
        Kit.Bloqueia(FundoEspera, true);
        yield return Kit.TocaEEspera(Tocador, SomItem.ElementAtOrDefault(item));
    }

    private IEnumerator<Wait> Festeja()
    {
        yield return Wait.Seconds(AntesDoAcerto);
        yield return Kit.TocaEEspera(Tocador, SomAcerto);
        Kit.Bloqueia(FundoEspera, false);
        if (Acertos > Pares - 1) FimJogo();
    }

    private IEnumerator<Wait> Errou(SceneObject? primeira, SceneObject? segunda)
    {
        Kit.Bloqueia(FundoEspera, true);
        yield return Kit.TocaEEspera(Tocador, SomErro, FolgaDoErro);
        Mostra(primeira, CostaCarta);
        Mostra(segunda, CostaCarta);
        Kit.Bloqueia(FundoEspera, false);
    }

    private Sprite? Imagem(int item) => ImagemItem.ElementAtOrDefault(item);

    private static void Mostra(SceneObject? carta, Sprite? face)
    {
        if (carta?.Get<Image>() is { } imagem && face != null) imagem.Sprite = face;
    }

    private static void Liga(SceneObject? carta, Action<Button> muda)
    {
        if (carta?.Get<Button>() is { } botao) muda(botao);
    }
}
