using System.Globalization;
using System.Numerics;
using App.Common.TweenHelper;
using App.Worlds.Adventure;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;

namespace App.YoungChildren.Albums;

/// <summary>
/// A volume's sticker album: shows the stickers the child owns in their slots and presents the one
/// the game handed over; tapped, it flies home while its praise clip sounds, and only then is it
/// owned. The same component serves every volume through its <see cref="Config"/>.
/// </summary>
public sealed class Score : Component
{
    public const string Controle = "controleScore";

    public ConfiguracaoAlbum Config = ConfiguracaoAlbum.Score;
    public List<SceneObject> ListaImagens = new();
    public AudioSource? audioSource;
    public SceneObject? PosicaoReferencia;
    public Vector3 posicaoNormal;
    public int CenaAtual;
    public SceneObject? pnlEspera;
    public SceneObject? objASerClicado;
    public IQormTween? IQormTween;
    /// <summary>The praise clip's draw; a test seeds it.</summary>
    public Rng? Sorteio;

    private bool _guardando;

    /// <summary>True once the new sticker was tapped: a visit stores its sticker at most once.</summary>
    public bool Guardando => _guardando;

    // The sticker key is read here, on the album's first frame, so it holds what the game wrote before it loaded the album.
    protected override void OnStart() => IniciarCena(Game.Prefs.GetInt(Config.ChaveFigurinha));

    public void IniciarCena(int cenaAtual)
    {
        CenaAtual = cenaAtual;
        ConfereImagens();
        IQormTween = Find(Controle)?.Get<IQormTween>();
    }

    public void ConfereImagens()
    {
        var prefixo = ChavesKV.Prefixo(Game.Prefs);
        for (int n = 1; n <= Figurinhas.PorVolume; n++)
        {
            var valor = Game.Prefs.GetString(Config.ChaveDaRecompensa(prefixo, n));
            if (valor.Length == 0) continue;
            if (int.TryParse(valor, NumberStyles.None, CultureInfo.InvariantCulture, out int v) && Figurinhas.EhFigurinha(v) && v - 1 < ListaImagens.Count)
                ListaImagens[v - 1].SetActive(true);
            else
                Log.Info($"Score: owned sticker value '{valor}' is no sticker of this album; skipped");
        }
        if (!Figurinhas.EhFigurinha(CenaAtual) || CenaAtual > ListaImagens.Count)
        {
            Log.Info($"Score: {Config.ChaveFigurinha} = {CenaAtual} is no sticker; the album is shown without a new one");
            objASerClicado = null;
            PosicaoReferencia?.SetActive(false);
            return;
        }
        var nova = objASerClicado = ListaImagens[CenaAtual - 1];
        nova.SetActive(true);
        posicaoNormal = nova.LocalPosition;
        if (PosicaoReferencia is not null) nova.Position = PosicaoReferencia.Position;
        nova.LocalScale = new Vector3(Destaque, Destaque, 1);
        nova.SetAsLastSibling();
        Botao(nova, true);
    }

    /// <summary>The presented sticker is drawn larger, so the child sees at once what to tap.</summary>
    private const float Destaque = 1.6f;

    public void ClicouImg()
    {
        if (_guardando || objASerClicado is null) return;
        _guardando = true;
        StartRoutine(guardarObjeto());
    }

    private IEnumerator<Wait> guardarObjeto()
    {
        var nova = objASerClicado!;
        pnlEspera?.SetActive(true);
        // Off in every volume, so no second tap can start a second flight.
        Botao(nova, false);
        PosicaoReferencia?.SetActive(false);
        IQormTween?.IniciarTweenPosition(nova, 1f, 0f, posicaoNormal, Ease.Linear);
        IQormTween?.IniciarTweenEscala(nova, 1f, 0f, Vector3.One, Ease.Linear);
        var sufixo = (Sorteio ?? Game.Random).Range(0, 100) < 50 ? "_0" : "_1";
        var caminho = Config.PrefixoSom + CenaAtual.ToString(CultureInfo.InvariantCulture) + sufixo;
        var clipe = Game.Resources.LoadClip(caminho);
        Log.Info($"Score: sticker {CenaAtual}, clip {clipe.Name}");
        audioSource?.PlayOneShot(clipe);
        yield return Wait.Seconds(clipe.Length);
        var prefs = Game.Prefs;
        prefs.SetString(Config.ChaveDaRecompensa(ChavesKV.Prefixo(prefs), CenaAtual), CenaAtual.ToString(CultureInfo.InvariantCulture));
        prefs.Save();
        pnlEspera?.SetActive(false);
    }

    /// <summary>The album's way back: the album goes and the child is back in the world.</summary>
    public void btnVoltar() => ChamaCena.Sai(Game);

    private static void Botao(SceneObject figurinha, bool ligado)
    {
        if (figurinha.Get<Button>() is { } b) b.Interactable = ligado;
    }
}
