using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Games.Yellow;

/// <summary>
/// Challenge 5, memory: eight cards in four pairs are shown face up for nine seconds, then turned;
/// the child turns two at a time, a pair stays up and says its word, a mismatch turns back.
/// </summary>
public sealed class Game5CHA_Principal : Component
{
    public const int TotalDeCartas = 8;
    public const int TotalDePares = TotalDeCartas / 2;

    public SceneObject[] Cartas = new SceneObject[TotalDeCartas];
    public SceneObject? GuardaCarta1, GuardaCarta2;
    public SceneObject FundoEspera = null!;
    public AudioClip[] SomItem = new AudioClip[TotalDePares];
    public AudioClip SomAcerto = null!, SomErro = null!;
    public AudioSource Tocador = null!;
    public Sprite[] ImagemItem = new Sprite[TotalDePares];
    public Sprite CostaCarta = null!;
    public Label Segundos = null!;
    public int GuardaSegundos = 9;
    public int IDCarta1, IDCarta2;
    public int QtdeCliques;
    public int Acertos;

    protected override void OnStart()
    {
        // The preview holds the cards whatever the scene left the blocker at.
        Kit.Bloqueia(FundoEspera, true);
        Randomizar.randomizaQualquerArray(Cartas);
        Randomizar.randomizaGO(Cartas);
        StartRoutine(ContaTempo());
    }

    private IEnumerator<Wait> ContaTempo()
    {
        do
        {
            yield return Wait.Seconds(1);
            GuardaSegundos -= 1;
            Segundos.Text = GuardaSegundos.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        while (GuardaSegundos != 0);
        Kit.Bloqueia(FundoEspera, false);
        for (int i = 0; i < TotalDeCartas; i++) Mostra(Cartas[i], CostaCarta);
        Segundos.Owner.SetActive(false);
    }

    public void RecebeGO(SceneObject carta)
    {
        if (QtdeCliques <= 0)
        {
            GuardaCarta1 = carta;
            Log.Info("Guarda GO1");
        }
        else
        {
            GuardaCarta2 = carta;
            Log.Info("Guarda GO2");
        }
        if (carta.Get<Button>() is { } botao) botao.Enabled = false;
    }

    public void CliqueBotao(int IDBotao)
    {
        if (QtdeCliques <= 0)
        {
            IDCarta1 = IDBotao;
            Log.Info("Guarda ID1 " + IDBotao);
            QtdeCliques += 1;
            Mostra(GuardaCarta1, ImagemItem[IDBotao]);
        }
        else
        {
            IDCarta2 = IDBotao;
            Log.Info("Guarda ID2 " + IDBotao);
            Mostra(GuardaCarta2, ImagemItem[IDBotao]);
            TestarAcerto();
        }
    }

    public void TestarAcerto()
    {
        Liga(GuardaCarta1, b => b.Enabled = true);
        Liga(GuardaCarta2, b => b.Enabled = true);
        QtdeCliques = 0;
        TocarSom(IDCarta1 == IDCarta2 ? "Acertou" : "naopassanada");
    }

    private void TocarSom(string qual)
    {
        if (qual == "Acertou")
        {
            Log.Info("Par bateu");
            Liga(GuardaCarta1, b => b.Interactable = false);
            Liga(GuardaCarta2, b => b.Interactable = false);
            Acertos += 1;
            StartRoutine(DizPalavra(IDCarta2));
            StartRoutine(Festeja());
        }
        else StartRoutine(Desvira(GuardaCarta1, GuardaCarta2));
    }

    private IEnumerator<Wait> DizPalavra(int par)
    {
        Kit.Bloqueia(FundoEspera, true);
        yield return Kit.TocaEEspera(Tocador, SomItem[par]);
    }

    private IEnumerator<Wait> Festeja()
    {
        yield return Wait.Seconds(2);
        yield return Kit.TocaEEspera(Tocador, SomAcerto);
        Kit.Bloqueia(FundoEspera, false);
        if (Acertos > TotalDePares - 1) FimJogo();
    }

    private IEnumerator<Wait> Desvira(SceneObject? primeira, SceneObject? segunda)
    {
        Kit.Bloqueia(FundoEspera, true);
        yield return Kit.TocaEEspera(Tocador, SomErro, 0.2f);
        Mostra(primeira, CostaCarta);
        Mostra(segunda, CostaCarta);
        Log.Info("par não bateu");
        Kit.Bloqueia(FundoEspera, false);
    }

    public void FimJogo() => YellowGames.Conclui(this, "Acaba Jogo, falow");

    private static void Mostra(SceneObject? carta, Sprite face)
    {
        if (carta?.Get<Image>() is { } imagem) imagem.Sprite = face;
    }

    private static void Liga(SceneObject? carta, Action<Button> muda)
    {
        if (carta?.Get<Button>() is { } botao) muda(botao);
    }
}
