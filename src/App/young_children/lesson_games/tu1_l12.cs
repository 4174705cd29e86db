using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.YoungChildren.LessonGames;

#pragma warning disable CS8981 // the scene knows the controller by this name
/// <summary>
/// Volume 1, lesson 12: two pictures a turn; a clip names one and the child taps it. The named
/// picture lands left or right by an even draw; a wrong tap keeps the turn. After the last turn
/// the game hands sticker 12 to the album.
/// </summary>
public sealed class tu1_l12 : JogoDaLicao
#pragma warning restore CS8981
{
    public const int Figurinha = 12;

    /// <summary>A turn: the picture named, the other one, the clip that names it and the one after a right tap.</summary>
    public sealed record Turno(Texture ImagemCerta, Texture ImagemErrada, AudioClip AudioAntes, AudioClip AudioDepois);

    public List<Turno> Turnos = new();
    public AudioClip? audioAcerto, audioErro;
    public RawImage? objPerg1, objPerg2;
    public SceneObject? pnlEspera;
    public AudioSource? audioSource;
    public List<SceneObject> ImagensAcertoErro = new();
    public Recorder.gravaDidaticos? GravaDidaticos;
    public int turnoAtual;
    /// <summary>The left-or-right draw; a test seeds it.</summary>
    public Rng? Sorteio;

    protected override void OnStart() => StartRoutine(preencherTurno(true));

    /// <summary>The start panel's button: the panel goes and the first turn's picture is named.</summary>
    public void PnlOk(SceneObject pnlOk)
    {
        if (Terminou || !pnlOk.ActiveSelf) return;
        pnlOk.SetActive(false);
        StartRoutine(tocarSom(Atual?.AudioAntes));
    }

    /// <summary>The replay control: the current picture is named again.</summary>
    public void BtnTocarSom()
    {
        if (!AceitaResposta) return;
        StartRoutine(tocarSom(Atual?.AudioAntes));
    }

    public void btnVoltar() => Volta();

    private Turno? Atual => turnoAtual >= 0 && turnoAtual < Turnos.Count ? Turnos[turnoAtual] : null;

    public IEnumerator<Wait> preencherTurno(bool primeiroAcesso)
    {
        if (turnoAtual >= Turnos.Count)
        {
            Entrega(Figurinha);
            yield break;
        }
        var turno = Turnos[turnoAtual];
        int sorteio = (Sorteio ?? Game.Random).Range(0, 100);
        if (objPerg1 is not null) objPerg1.Texture = NaPrimeira(sorteio, turno.ImagemCerta, turno.ImagemErrada);
        if (objPerg2 is not null) objPerg2.Texture = NaPrimeira(sorteio, turno.ImagemErrada, turno.ImagemCerta);
        if (!primeiroAcesso) yield return Wait.Run(tocarSom(turno.AudioAntes));
    }

    /// <summary>What the first button shows for a draw from 0 to 99: the named picture for the lower half.</summary>
    public static T NaPrimeira<T>(int sorteio, T certa, T errada) => sorteio < 50 ? certa : errada;

    /// <summary>Bound to each picture's button with the picture itself.</summary>
    public void CliqueBtn(SceneObject go)
    {
        if (!AceitaResposta || Atual is not { } turno) return;
        bool certo = go.Get<RawImage>()?.Texture?.Name is { } nome && nome == turno.ImagemCerta.Name;
        StartRoutine(certo ? Acerto(go, turno) : Erro(go));
    }

    private IEnumerator<Wait> Acerto(SceneObject go, Turno turno)
    {
        // Held from the tap until the next turn has been named: no tap in between counts twice.
        using (Segura())
        {
            Kit.Bloqueia(pnlEspera, true);
            var marca = Marca(go, "Acerto");
            yield return Kit.TocaEEspera(audioSource, turno.AudioDepois);
            yield return Kit.TocaEEspera(audioSource, audioAcerto);
            turnoAtual++;
            marca?.SetActive(false);
            if (turnoAtual >= Turnos.Count)
            {
                // The waiting panel stays up while the album takes over.
                Entrega(Figurinha);
                yield break;
            }
            yield return Wait.Run(preencherTurno(false));
        }
    }

    private IEnumerator<Wait> Erro(SceneObject go)
    {
        using (Segura())
        {
            Kit.Bloqueia(pnlEspera, true);
            var marca = Marca(go, "Erro");
            yield return Kit.TocaEEspera(audioSource, audioErro);
            marca?.SetActive(false);
            Kit.Bloqueia(pnlEspera, false);
        }
    }

    /// <summary>Plays a clip behind the waiting panel and drops the panel when it has ended.</summary>
    public IEnumerator<Wait> tocarSom(AudioClip? clip)
    {
        using (Segura())
        {
            Kit.Bloqueia(pnlEspera, true);
            yield return Kit.TocaEEspera(audioSource, clip);
            if (!Terminou) Kit.Bloqueia(pnlEspera, false);
        }
    }

    private SceneObject? Marca(SceneObject go, string sufixo)
    {
        var marca = ImagensAcertoErro.Find(m => m.Name == go.Name + sufixo);
        if (marca is null) Log.Info($"tu1_l12: no mark \"{go.Name + sufixo}\"");
        marca?.SetActive(true);
        return marca;
    }
}
