using System.Numerics;
using App.Common.Shuffles;
using App.Games.Shared;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>
/// The path guide Dictation: in each of five rounds a word is heard, an animal and its home are
/// shown with a path of five segments between them, and the child drags the animal along the path,
/// crossing the segments in order (each lights up), and lets go on the home.
/// </summary>
public sealed class Game6Dic : Component
{
    public const string NomeDestino = "destino";
    public const int Trechos = 5;
    /// <summary>The item whose animal sits this far above its home's centre (the bird on its nest atop the tree).</summary>
    public const int ItemNoAlto = 2;
    public const float AlturaNoAlto = 90f;
    public static readonly Vector3 EscalaBicho = new(0.6f, 0.6f, 0.6f);
    public static readonly Vector3 EscalaDestino = new(1.4f, 1.4f, 1.4f);
    public const float TempoDaEscala = 0.6f;
    public const float EsperaAntesDeArrastar = 0.5f;
    public const float FolgaDaChegada = 2f;
    public const float EsperaDaSaida = 1.5f;

    /// <summary>One item: [0] the animal, [1] its home; and the word clip.</summary>
    public sealed class Rodada
    {
        public List<Sprite> imgs = new();
        public AudioClip? som;
    }

    /// <summary>Segments of the current path crossed in order (0 to 5).</summary>
    public int trechoAtual;
    /// <summary>Rounds done; the place in the round order.</summary>
    public int contRodadas;
    public int[] sorteiaRodada = [0, 1, 2, 3, 4];
    public SceneObject bicho = null!;
    public SceneObject destino = null!;
    /// <summary>The animal's place when the game started, in its parent's space.</summary>
    public Vector2 posIni;
    public SceneObject telaBloqueio = null!;
    /// <summary>[0] the arrival clip.</summary>
    public AudioClip[] sons = [];
    /// <summary>One path an item number.</summary>
    public List<SceneObject> caminhos = new();
    public List<Rodada> rodadas = new();
    /// <summary>The arrival of this round is being handled.</summary>
    public bool passou;
    /// <summary>The control that asks the word again; it waits while the blocker is up.</summary>
    public SceneObject? repete;

    private AudioSource? Fonte => Owner.Get<AudioSource>();
    private DragAndDropGame6Dic? Arrasto => bicho.Get<DragAndDropGame6Dic>();
    private int Item => sorteiaRodada[Math.Min(contRodadas, sorteiaRodada.Length - 1)];
    private Rodada? Atual => rodadas.ElementAtOrDefault(Item);

    protected override void OnCreate()
    {
        Randomizar.randomizaNumero(sorteiaRodada);
        posIni = new Vector2(bicho.LocalPosition.X, bicho.LocalPosition.Y);
        foreach (var caminho in caminhos) caminho.SetActive(false);
        if (Arrasto is { } arrasto) arrasto.Enabled = false;
        StartRoutine(NovaRodada());
    }

    private IEnumerator<Wait> NovaRodada()
    {
        var r = Atual;
        Mostra(bicho, r?.imgs.ElementAtOrDefault(0), EscalaBicho);
        Mostra(destino, r?.imgs.ElementAtOrDefault(1), EscalaDestino);
        caminhos.ElementAtOrDefault(Item)?.SetActive(true);
        Kit.Toca(Fonte, r?.som);
        yield return Wait.Seconds(EsperaAntesDeArrastar);
        if (Arrasto is { } arrasto) arrasto.Enabled = true;
        Kit.Bloqueia(telaBloqueio, false, repete);
        passou = false;
    }

    /// <summary>The round's picture at its own size, its area fitted to it, bouncing in to the round's scale.</summary>
    private static void Mostra(SceneObject o, Sprite? figura, Vector3 escala)
    {
        if (o.Get<Image>() is { } imagem && figura != null)
        {
            imagem.Sprite = figura;
            imagem.SetNativeSize();
        }
        o.Get<Engine.Physics.BoxCollider2D>()?.FitToRect();
        o.TweenLocalScale(escala, TempoDaEscala).SetEase(Ease.BounceIn);
    }

    /// <summary>Bound to the animal's area-left event.</summary>
    public void ChamaTestaAcerto(SceneObject bt)
    {
        var area = bt.Get<DragAndDropGame6Dic>()?.colisor;
        // While an arrival is handled the game moves and hides things itself; what the animal
        // leaves then is none of the child's doing.
        if (passou || area is null || Kit.Terminou(this)) return;
        Kit.Bloqueia(telaBloqueio, true, repete);
        if (area.Name == NomeDestino)
        {
            if (trechoAtual >= Trechos && Arrasto is { arrastando: false }) StartRoutine(Chegou());
            else Kit.Bloqueia(telaBloqueio, false, repete);   // over the home too early: the way stays open
            return;
        }
        if (Kit.DigitoFinal(Game, area.Name) == trechoAtual + 1)
        {
            if (area.Get<Image>() is { } imagem) imagem.Color = imagem.Color.WithAlpha(1f);
            trechoAtual += 1;
        }
        // A segment out of order or crossed again counts nothing, and the path can still be finished.
        Kit.Bloqueia(telaBloqueio, false, repete);
    }

    private IEnumerator<Wait> Chegou()
    {
        passou = true;
        if (Arrasto is { } arrasto) arrasto.Enabled = false;
        var alvo = destino.LocalPosition;
        if (Item == ItemNoAlto) alvo += new Vector3(0, AlturaNoAlto, 0);
        bicho.LocalPosition = alvo with { Z = 0 };
        yield return Kit.TocaEEspera(Fonte, sons.ElementAtOrDefault(0), FolgaDaChegada);
        caminhos.ElementAtOrDefault(Item)?.SetActive(false);
        bicho.TweenLocalScale(Vector3.Zero, TempoDaEscala).SetEase(Ease.BounceIn);
        destino.TweenLocalScale(Vector3.Zero, TempoDaEscala).SetEase(Ease.BounceIn);
        yield return Wait.Seconds(EsperaDaSaida);
        bicho.LocalPosition = new Vector3(posIni, 0);
        trechoAtual = 0;
        contRodadas += 1;
        if (contRodadas >= sorteiaRodada.Length) BlueGames.Conclui(this, "ACABOUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUU");
        else StartRoutine(NovaRodada());
    }

    /// <summary>Replays the word with the blocker up for its length; bound to the repeat control and the tap on the animal.</summary>
    public void ChamaTocaSom() => StartRoutine(TocaSom());

    private IEnumerator<Wait> TocaSom()
    {
        Kit.Bloqueia(telaBloqueio, true, repete);
        yield return Kit.TocaEEspera(Fonte, Atual?.som);
        Kit.Bloqueia(telaBloqueio, false, repete);
    }

    /// <summary>Plays the word with no blocker.</summary>
    public void TocaSom2() => Kit.Toca(Fonte, Atual?.som);
}
