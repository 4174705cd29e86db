using System.Globalization;
using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;

namespace App.YoungChildren.LessonGames;

#pragma warning disable CS8981 // the scene knows the controller by this name
/// <summary>
/// Volume 1, lesson 8: six colour words, each found by tapping its paint bucket, which fills and
/// lights its circle; then a second start screen and a free colouring page: a pot chosen, a
/// region tapped takes its paint. The back control leaves without a sticker on the bucket page
/// and, from the sixth colour on, completes the game with sticker 8.
/// </summary>
public sealed class scriptPrincipalLesson8 : JogoDaLicao
#pragma warning restore CS8981
{
    public const int Figurinha = 8, Cores = 6, Potes = 12, SemCor = 20;
    public const string TagDoBalde = "balde", ClipeDaCor = "Sons/fun_tu1_l8_";

    /// <summary>The twelve paints of the colouring page, pot k for paint k.</summary>
    public static readonly Color[] Tintas =
    [
        new(0.98f, 0.94f, 0.46f, 1), new(0.37f, 0.79f, 0.90f, 1), new(0.98f, 0.65f, 0.10f, 1), new(0.54f, 0.45f, 0.70f, 1),
        new(0.91f, 0.56f, 0.13f, 1), new(0.25f, 0.32f, 0.63f, 1), new(0.98f, 0.87f, 0.00f, 1), new(0.55f, 0.78f, 0.37f, 1),
        new(0.72f, 0.16f, 0.18f, 1), new(0.03f, 0.69f, 0.30f, 1), new(0.38f, 0.21f, 0.57f, 1), new(0.92f, 0.13f, 0.15f, 1),
    ];

    public int[] rodadas = [1, 2, 3, 4, 5, 6];
    public SceneObject?[] baldes = new SceneObject?[2];
    public SceneObject?[] circulos = new SceneObject?[Cores];
    public SceneObject? parte1, parte2, canvas1, canvas2, btStart, btStartfundo;
    public Image?[] baldes2 = new Image?[Potes];
    public int atividade;
    public AudioClip? somCor, acerto, erro;
    public Button? btSom;
    public bool podeClicar = true;
    public Recorder.gravaDidaticos? gravaDidaticos;
    public List<SceneObject[]> testList = new();
    public int parte = 1;
    public int corAtual = SemCor;
    public Color[] colors = (Color[])Tintas.Clone();

    protected override void OnStart() => Randomizar.randomizaNumero(rodadas);

    /// <summary>The start button: the bucket page, or the colouring page once the colours are found.</summary>
    public void comecaJogo()
    {
        if (Terminou) return;
        btStart?.SetActive(false);
        btStartfundo?.SetActive(false);
        if (parte == 1)
        {
            parte1?.SetActive(true);
            canvas1?.SetActive(true);
            carregaBaldes();
            novaRodada();
        }
        else colocaParte2();
    }

    public void carregaBaldes()
    {
        testList.Clear();
        for (int i = 1; i <= Cores; i++)
        {
            var grupo = Balde(i);
            testList.Add(grupo);
            baldes = grupo;
            foreach (var img in grupo.Take(2).Select(o => o.Get<Image>()).OfType<Image>()) img.Color = img.Color with { A = 0 };
        }
    }

    public void colocaParte2()
    {
        parte2?.SetActive(true);
        canvas2?.SetActive(true);
    }

    public void poeStart()
    {
        parte1?.SetActive(false);
        canvas1?.SetActive(false);
        btStart?.SetActive(true);
        btStartfundo?.SetActive(true);
    }

    /// <summary>Asks the current colour (again, while it has not been found).</summary>
    public void novaRodada()
    {
        if (atividade >= rodadas.Length) return;
        somCor = Game.Resources.LoadClip(ClipeDaCor + rodadas[atividade].ToString(CultureInfo.InvariantCulture));
        StartRoutine(TocaCor());
    }

    /// <summary>The replay control: the current colour again.</summary>
    public void tocarDeNovo()
    {
        if (!podeClicar || parte != 1) return;
        StartRoutine(TocaCor());
    }

    private IEnumerator<Wait> TocaCor()
    {
        bloqueiaBts();
        yield return Kit.TocaEEspera(Owner.Get<AudioSource>(), somCor, 0.5f);
        desbloqueiaBts();
    }

    /// <summary>A tap on bucket <paramref name="id"/>; a wrong one plays nothing and the colour is asked again.</summary>
    public void testaAcerto(int id)
    {
        if (!podeClicar || parte != 1 || atividade >= rodadas.Length) return;
        if (id == rodadas[atividade])
        {
            atividade++;
            foreach (var img in Balde(id).Take(2).Select(o => o.Get<Image>()).OfType<Image>())
                img.Owner.TweenProperty("color", () => img.Color, c => img.Color = c, img.Color with { A = 1 }, 0.5f).SetUnscaled();
            if (id - 1 < circulos.Length) circulos[id - 1]?.SetActive(true);
        }
        if (atividade > Cores - 1)
        {
            Log.Info("acabou");
            parte = 2;
            StartRoutine(DepoisDasCores());
        }
        else novaRodada();
    }

    private IEnumerator<Wait> DepoisDasCores()
    {
        yield return Wait.Seconds(2f);
        poeStart();
    }

    public void setaCor(int id)
    {
        for (int k = 0; k < baldes2.Length; k++)
            if (baldes2[k] is { } pote) pote.Color = pote.Color with { A = k == id ? 1f : 0.5f };
        corAtual = id;
    }

    public void pintar(Image? renderizador)
    {
        if (corAtual == SemCor || renderizador is null || corAtual < 0 || corAtual >= colors.Length) return;
        renderizador.Color = colors[corAtual];
    }

    public void bloqueiaBts()
    {
        podeClicar = false;
        if (btSom is not null) btSom.Interactable = false;
    }

    public void desbloqueiaBts()
    {
        podeClicar = true;
        if (btSom is not null) btSom.Interactable = true;
    }

    /// <summary>The back control: away without a sticker on the bucket page; the colouring done once the colours are found.</summary>
    public void voltar()
    {
        if (Terminou) return;
        if (parte != 2)
        {
            Volta();
            return;
        }
        if (_completando) return;
        _completando = true;
        Log.Info("completou");
        StartRoutine(Completa());
    }

    private bool _completando;

    private IEnumerator<Wait> Completa()
    {
        yield return Wait.Seconds(1f);
        Entrega(Figurinha);
    }

    private SceneObject[] Balde(int i) =>
        Owner.Scene?.AllObjects().Where(o => o.Tag == TagDoBalde + i.ToString(CultureInfo.InvariantCulture)).ToArray() ?? [];
}
