using System.Numerics;
using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>
/// Dictation 1: a rocket of twelve parts in four kinds. A clip names a kind and the child taps a part
/// of that kind still uncoloured; the part takes its colour and can no longer be tapped. A kind is
/// asked as many times as it has parts, so every question has a part left to tap; the twelfth right
/// tap sends the coloured rocket off.
/// </summary>
public sealed class Game1Dic : Component
{
    public const int Partes = 12;
    /// <summary>A part answers a tap only where its picture is this opaque, not in its clear corners.</summary>
    public const float AlfaDoToque = 0.01f;
    public const float AntesDaRodada = 0.1f, FolgaDoErro = 0.5f, Voo = 3f;
    public static readonly Vector3 Destino = new(1500, 0, 0);

    /// <summary>Right taps so far; the place of the current round in <see cref="sorteiaRodada"/>.</summary>
    public int rodadas;
    public SceneObject? telaBloqueio;
    public SceneObject? foguete;
    /// <summary>The question of each kind.</summary>
    public AudioClip[] audios = [];
    public AudioClip? audioOK, somErro, somFoguete;
    /// <summary>The colour each part takes when it is found.</summary>
    public Color[] cores = [];
    /// <summary>The kind asked in each round.</summary>
    public int[] sorteiaRodada = [0, 1, 1, 2, 2, 2, 0, 0, 3, 3, 0, 0];
    /// <summary>The part buttons; a part's name ends in its kind.</summary>
    public List<SceneObject> bts = new();

    private AudioSource? Fonte => Owner.Get<AudioSource>();

    protected override void OnStart()
    {
        Randomizar.randomizaNumero(sorteiaRodada);
        foreach (var parte in bts)
            if (parte?.Get<Image>() is { } figura) figura.AlphaHitThreshold = AlfaDoToque;
        StartRoutine(Rodada(depoisDeAcerto: false));
    }

    private IEnumerator<Wait> Rodada(bool depoisDeAcerto)
    {
        yield return Wait.Seconds(AntesDaRodada);
        Kit.Bloqueia(telaBloqueio, true);
        if (depoisDeAcerto) yield return Kit.TocaEEspera(Fonte, audioOK);
        yield return Wait.Run(PassosDeToque.Pergunta(telaBloqueio, Fonte, Pergunta));
    }

    private AudioClip? Pergunta => rodadas < sorteiaRodada.Length ? audios.ElementAtOrDefault(sorteiaRodada[rodadas]) : null;

    /// <summary>Says the round's kind again, without the praise.</summary>
    public void Repetir() => StartRoutine(PassosDeToque.Pergunta(telaBloqueio, Fonte, Pergunta));

    /// <summary>Bound to each part's button with the part's place in <see cref="bts"/>.</summary>
    public void cliqueParte(int id)
    {
        Kit.Bloqueia(telaBloqueio, true);
        var parte = id >= 0 && id < bts.Count ? bts[id] : null;
        int? tipo = parte is null ? null : Kit.DigitoFinal(Game, parte.Name);
        if (parte != null && rodadas < sorteiaRodada.Length && tipo == sorteiaRodada[rodadas] && parte.Get<Button>() is { Interactable: true } botao)
        {
            if (parte.Get<Image>() is { } figura) figura.Color = cores.ElementAtOrDefault(id);
            rodadas++;
            botao.Interactable = false;
            if (rodadas < Partes) StartRoutine(Rodada(depoisDeAcerto: true));
            else StartRoutine(Decola());
        }
        else StartRoutine(PassosDeToque.Erro(telaBloqueio, Fonte, somErro, folga: FolgaDoErro));
    }

    private IEnumerator<Wait> Decola()
    {
        foguete?.TweenLocalPosition(Destino, Voo).SetEase(Ease.QuintIn);
        yield return Kit.TocaEEspera(Fonte, somFoguete);
        BlueGames.Conclui(this);
    }
}
