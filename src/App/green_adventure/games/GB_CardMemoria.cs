using System.Numerics;
using App.GreenAdventure.Host;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;

namespace App.GreenAdventure.Games;

/// <summary>
/// A card of Challenge 2: shows its face for the opening look, turns to its back, and says its word
/// whenever it is turned up. The host holds the try's two cards and the switch for every card.
/// </summary>
public sealed class GB_CardMemoria : Component
{
    /// <summary>A flip is one full turn; the picture changes half-way through it.</summary>
    public const float Giro = 1f;
    public const float MeioGiro = 0.5f;
    /// <summary>From the opening flip to the moment the card takes taps of its own.</summary>
    public const float AntesDoToque = 2f;

    public bool LiberaClique;
    public int ID;
    public Sprite? ImgCardCostas;
    public Sprite? ImgCard;
    public AudioClip? Audio;

    private GB_InfosDidaticos? Host => Game.FindComponent<GB_InfosDidaticos>();

    protected override void OnStart() => StartRoutine(TempoViraCarta());

    public IEnumerator<Wait> TempoViraCarta()
    {
        Mostra(ImgCard);
        yield return Wait.Seconds(GB_Cha_2.TempoCard);
        StartRoutine(ViraCarta(true));
        yield return Wait.Seconds(AntesDoToque);
        LiberaClique = true;
    }

    public IEnumerator<Wait> ViraCarta(bool cardCostas)
    {
        // Every flip is a whole turn, also when the last one left the card at 360 degrees.
        Owner.StopTweens();
        Owner.LocalEulerAngles = Vector3.Zero;
        Owner.TweenRotation(new Vector3(0, 360, 0), Giro).SetEase(Ease.BackInOut);
        yield return Wait.Seconds(MeioGiro);
        if (cardCostas)
        {
            Mostra(ImgCardCostas);
            LiberaClique = true;
        }
        else Mostra(ImgCard);
    }

    public void CliqueCard()
    {
        if (Host is not { } host || !host.PodeClicarCard || !LiberaClique) return;
        Fala();
        if (host.ObjCard[0] is null)
        {
            host.ObjCard[0] = Owner;
            LiberaClique = false;
        }
        else
        {
            host.ObjCard[1] = Owner;
            host.TempoVerificaAcerto();
        }
        StartRoutine(ViraCarta(false));
    }

    public void CliqueMostrarResp()
    {
        Fala();
        LiberaClique = false;
        StartRoutine(ViraCarta(false));
    }

    private void Fala()
    {
        if (Audio != null) (Owner.Get<AudioSource>() ?? Owner.Add<AudioSource>()).PlayOneShot(Audio);
    }

    private void Mostra(Sprite? face)
    {
        if (face != null && Owner.Get<Image>() is { } img) img.Sprite = face;
    }
}
