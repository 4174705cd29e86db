using App.GreenAdventure.Host;
using App.GreenAdventure.World;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>
/// What the Green Book's Challenges share, and the Dictations through <see cref="GB_Ditado"/>: the
/// shuffled round order, the question that shuts input while it sounds, one answer at a time, the
/// right and wrong clips, and the host's end after the last round. A wrong answer leaves the round
/// exactly as it was.
/// </summary>
public abstract class GB_Desafio : GB_Variaveis
{
    public const string SomAcerto = GB_GameGenius.SomAcerto;
    public const string SomErro = GB_GameGenius.SomErro;
    /// <summary>The word a placeholder picture carries, drawn over the raw image that shows it.</summary>
    public const string Palavra = "Palavra";

    /// <summary>How many rounds the game plays; the end test compares the rounds won with it.</summary>
    protected abstract int Registros { get; }

    protected abstract void MontaRodada();

    /// <summary>Whether the scene's input goes off while a clip sounds; a game without a question keeps it.</summary>
    protected virtual bool DesligaEntrada => true;

    /// <summary>The record of the round being played.</summary>
    protected int Registro => SortRodada[Rodada];

    protected GB_InfosDidaticos? Host => Game.FindComponent<GB_InfosDidaticos>();

    /// <summary>The gate answers wait for; a game with a gate of its own keeps the shared one untouched.</summary>
    protected virtual bool Portao { get => LiberaExercicio; set => LiberaExercicio = value; }

    /// <summary>A clip the last round's win sounds before the end screen, after its own.</summary>
    protected virtual AudioClip? ClipeDoFim => null;

    /// <summary>Whether the game offers no replay of its question, so the host's replay control goes.</summary>
    protected virtual bool SemRepeticao => false;

    protected override void OnStart()
    {
        if (Registros == 0)
        {
            Log.Info($"{GetType().Name}: no rounds to play");
            return;
        }
        if (SemRepeticao) Host?.DesativaBotaoAudio();
        Comeca();
    }

    protected virtual void Comeca()
    {
        RandomizarSortRodada(Registros);
        MontaRodada();
    }

    protected void Pergunta(AudioClip clip) => StartRoutine(Questao(clip));

    private IEnumerator<Wait> Questao(AudioClip clip)
    {
        Portao = false;
        GB_InfosDidaticos.Audio = clip;
        Entrada(false);
        yield return Toca(clip);
        AoOuvirPergunta();
        Portao = true;
        Entrada(true);
    }

    /// <summary>After the question has sounded and before the gate opens: a round may set itself up for answers here.</summary>
    protected virtual void AoOuvirPergunta() { }

    /// <summary>Takes an answer when the round takes one, and shuts the gate before it is judged.</summary>
    protected bool Toma(string id)
    {
        if (!Portao) return false;
        Portao = false;
        Log.Info("ID: " + id);
        return true;
    }

    private int _tentativa;

    /// <summary>
    /// Plays the result; a right answer may sound its own clip in place of the right-answer sound.
    /// Each attempt has its own token and only the latest one goes on after its clip: a game that
    /// takes answers while a wrong clip sounds never has that stale clip reopen the gate.
    /// </summary>
    protected void Julga(bool certo, AudioClip? clipeDoAcerto = null) => StartRoutine(Resultado(certo, clipeDoAcerto, ++_tentativa));

    private IEnumerator<Wait> Resultado(bool certo, AudioClip? clipeDoAcerto, int tentativa)
    {
        Entrada(false);
        yield return Toca(certo ? clipeDoAcerto ?? Game.Resources.LoadClip(SomAcerto) : Game.Resources.LoadClip(SomErro));
        if (tentativa != _tentativa) yield break;
        if (!certo)
        {
            Entrada(true);
            Portao = true;
            AposErro();
            yield break;
        }
        AoGanharRodada();
        Rodada++;
        if (Rodada >= Registros)
        {
            if (ClipeDoFim is { } fim) yield return Toca(fim);
            AntesDoFim();
            Host?.FimJogo();
        }
        else MontaRodada();
    }

    protected virtual void AoGanharRodada() { }

    /// <summary>After the wrong clip, once the round takes answers again.</summary>
    protected virtual void AposErro() { }

    /// <summary>Input is given back before the end screen, whatever the last clip did with it.</summary>
    protected virtual void AntesDoFim() => Entrada(true);

    protected void Entrada(bool ligada)
    {
        if (DesligaEntrada && Host?.EvntSystem is { IsAlive: true } entrada) entrada.SetActive(ligada);
    }

    /// <summary>Shows a texture on an object's raw image at its own size, with the word of a placeholder over it.</summary>
    public static void Mostra(SceneObject? alvo, Texture textura)
    {
        if (alvo?.Get<RawImage>() is not { } tela) return;
        tela.Texture = textura;
        alvo.SetSize(textura.Width, textura.Height);
        if (alvo.Children.FirstOrDefault(c => c.Name == Palavra)?.Get<Label>() is { } palavra) palavra.Text = textura.Name;
    }
}
