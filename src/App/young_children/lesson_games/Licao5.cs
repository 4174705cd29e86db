using App.Common.Shuffles;
using App.Common.TweenHelper;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;

namespace App.YoungChildren.LessonGames;

/// <summary>
/// Volume 1, lesson 5: ten objects on the screen; a word names one, the child taps it and it flies
/// into the boy's or the girl's chest. A wrong tap leaves the object where it is and waits for a
/// new tap; the tenth right answer hands sticker 5 to the album.
/// </summary>
public sealed class Licao5 : JogoDaLicao
{
    public const int Figurinha = 5, Quantos = 10;
    public const string Botao = "btn-objeto";
    /// <summary>After a feedback sound the game waits the word's length and this much more.</summary>
    public const float FolgaDoResultado = 1f, FolgaDaPalavra = 0.5f, FolgaDoVoo = 0.5f;

    /// <summary>An object: its picture (named after what it shows) and the chest it belongs in.</summary>
    public sealed record Objetos(Sprite Imagem, bool Menino, bool Menina);

    /// <summary>A word: the name of the picture it names and its clip.</summary>
    public sealed record Audios(string Titulo, AudioClip Audio);

    public float Velocidade = 1f;
    public bool Animar;
    public float TempoAnimacao = 1f;
    public SceneObject? btnAudio;
    public Button? botaoAudio;
    public SceneObject? pnlLicao, btnStart, btnStartfundo, BauMenino, BauMenina;
    public AudioClip? acCerto, acErrado;
    public List<Objetos> objetos = new();
    public List<Audios> audios = new();
    public Recorder.gravaDidaticos? gdScript;
    public List<int> ListaObjetos = Enumerable.Range(0, Quantos).ToList();
    public List<int> ListaAudios = Enumerable.Range(0, Quantos).ToList();
    public int pergunta, respCertas, respErradas;
    public bool liberado;
    public AudioSource? audio;
    public SceneObject? goObjeto, goBau;
    public IQormTween? IQormTween;

    protected override void OnStart()
    {
        IQormTween ??= Find(Recorder.gravaDidaticos.Objeto)?.Get<IQormTween>();
        Replay(false);
        ListaObjetos = Util.Embaralharlista(ListaObjetos);
        Randomizar.randomizaNumeroList(ListaObjetos);
        ListaAudios = Util.Embaralharlista(ListaAudios);
        Randomizar.randomizaNumeroList(ListaAudios);
        for (int k = 0; k < Quantos; k++)
        {
            if (BotaoDe(k)?.Get<Image>() is not { } figura || ObjetoDoBotao(k) is not { } objeto) continue;
            figura.Sprite = objeto.Imagem;
            figura.Owner.SetSize(objeto.Imagem.Region.Width, objeto.Imagem.Region.Height);
        }
        ListaAudios = Util.Embaralharlista(ListaAudios);
        pnlLicao?.SetActive(false);
        btnStart?.SetActive(true);
    }

    /// <summary>The start button: the game panel comes, the start controls go, the first word is said.</summary>
    public void ComecarJogo()
    {
        if (Terminou || pnlLicao is not { ActiveSelf: false }) return;
        pnlLicao.SetActive(true);
        btnStart?.SetActive(false);
        btnStartfundo?.SetActive(false);
        StartRoutine(TocaAudio());
    }

    /// <summary>The replay button: the current word again.</summary>
    public void EventoBtnAudio()
    {
        if (!liberado || Terminou) return;
        StartRoutine(TocaAudio());
    }

    public void volta() => Volta();

    /// <summary>
    /// Says the current word on the game's own source, so the source's clip is that word. Taps wait
    /// while it sounds, so a word said again cannot free taps in the middle of an answer.
    /// </summary>
    public IEnumerator<Wait> TocaAudio()
    {
        if (pergunta >= audios.Count) yield break;
        liberado = false;
        Replay(false);
        var clip = audios[ListaAudios[pergunta]].Audio;
        if (audio is not null)
        {
            audio.Clip = clip;
            audio.Play();
        }
        yield return Wait.Seconds(clip.Length + FolgaDaPalavra);
        Replay(true);
        liberado = true;
    }

    /// <summary>Bound to button "btn-objeto" + k with the decimal text of k.</summary>
    public void ConfirmaResposta(string _botao)
    {
        if (!liberado || Terminou) return;
        if (!int.TryParse(_botao, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int k)
            || BotaoDe(k) is not { } botao)
        {
            Log.Info($"Licao5: \"{_botao}\" is no object button");
            return;
        }
        if (botao.Get<Button>() is { Interactable: false }) return;
        liberado = false;
        Replay(false);
        botao.SiblingIndex = 99;
        var nome = botao.Get<Image>()?.Sprite?.Name;
        bool certo = nome is not null && nome == audios[ListaAudios[pergunta]].Titulo;
        goObjeto = botao;
        goBau = Bau(nome) == "F" ? BauMenina : BauMenino;
        StartRoutine(Resultado(certo));
    }

    /// <summary>"F" when the object of that picture belongs to the girl, else "M" (also when no object has that picture).</summary>
    public string Bau(string? nomeDaImagem)
    {
        var objeto = objetos.Find(o => o.Imagem.Name == nomeDaImagem);
        if (objeto is { Menina: true }) return "F";
        return "M";
    }

    private IEnumerator<Wait> Resultado(bool certo)
    {
        if ((certo ? acCerto : acErrado) is { } som) audio?.PlayOneShot(som);
        // The word's length, not the feedback's: the source's clip is still the word.
        yield return Wait.Seconds((audio?.Clip?.Length ?? 0f) + FolgaDoResultado);
        if (!certo)
        {
            respErradas++;
            liberado = true;
            Replay(true);
            yield break;
        }
        respCertas++;
        pergunta++;
        yield return Wait.Run(MoverPara(goObjeto!, goBau));
    }

    private IEnumerator<Wait> MoverPara(SceneObject objeto, SceneObject? bau)
    {
        if (bau is not null) IQormTween?.IniciarTweenPosition(objeto, TempoAnimacao, 0f, bau.LocalPosition, Ease.Linear);
        yield return Wait.Seconds(TempoAnimacao + FolgaDoVoo);
        if (objeto.Get<Image>() is { } figura) figura.Color = new Color(0, 0, 0, 0);
        if (objeto.Get<Button>() is { } botao) botao.Interactable = false;
        if (pergunta >= Quantos)
        {
            Entrega(Figurinha);
            yield break;
        }
        StartRoutine(TocaAudio());
    }

    private SceneObject? BotaoDe(int k) => k is >= 0 and < Quantos ? Find(Botao + k.ToString(System.Globalization.CultureInfo.InvariantCulture)) : null;

    private Objetos? ObjetoDoBotao(int k) => k < ListaObjetos.Count && ListaObjetos[k] < objetos.Count ? objetos[ListaObjetos[k]] : null;

    private void Replay(bool ligado)
    {
        if (botaoAudio is { IsAlive: true }) botaoAudio.Interactable = ligado;
    }
}
