using System.Numerics;
using App.Worlds.Shared;
using Engine;
using Engine.Animation;
using Engine.Tweening;

namespace App.Worlds.Yellow;

/// <summary>
/// An anchor that ferries the character across the channel: when its area meets the far shore
/// ("colisorTipo3LV") or the near one ("colisorTipo4LV") it sets its rider down at the landing,
/// frees the taps 2 s later and is ready to cross again. Shown again, it waits at its own shore.
/// </summary>
public sealed class Ancora : Component
{
    public const string TagMargemLonge = "colisorTipo3LV";
    public const string TagMargemPerto = "colisorTipo4LV";

    public SceneObject? Player;
    public Animator? aniPlayer;
    public SceneObject? saiIda, saiVolta;

    private Vector3 _repouso;

    protected override void OnCreate() => _repouso = Owner.LocalPosition;

    protected override void OnEnable() => Owner.LocalPosition = _repouso;

    protected override void OnTriggerEnter2D(Engine.Physics.Collider2D other)
    {
        if (!scriptPlayer.estaNaAncora || Player?.Parent != Owner) return;
        if (other.Owner.Tag == TagMargemLonge) Desembarca(ida: true);
        else if (other.Owner.Tag == TagMargemPerto) Desembarca(ida: false);
    }

    /// <summary>The crossing has reached a shore: the rider steps off to that shore's landing.</summary>
    public void Desembarca(bool ida)
    {
        if (Player is null) return;
        var destino = ida ? saiIda : saiVolta;
        Log.Info("Ancora: " + (ida ? "far" : "near") + " shore reached");
        cliqueAndar.StopFollowing(Player);
        principalAdventureLV.bloqueiaClique();
        Player.SetParent(null, keepWorldPosition: true);
        principalAdventureLV.ani?.SetBool(scriptPlayer.PodePular, true);
        principalAdventureLV.ani?.SetBool(cliqueAndar.PodeAndar, false);
        if (destino != null) Player.TweenPosition(destino.Position with { Z = 0 }, 1f).OnComplete(fimSaiAncora);
        else fimSaiAncora();
        Player.LocalEulerAngles = ida ? Vector3.Zero : new Vector3(0, 180, 0);
    }

    public void fimSaiAncora()
    {
        principalAdventureLV.ani?.SetBool(scriptPlayer.PodePular, false);
        scriptPlayer.estaNaAncora = false;
        principalAdventureLV.ani?.SetBool(cliqueAndar.PodeAndar, false);
        // Cleared so the next crossing starts afresh.
        if (Owner.Get<Animator>() is { } proprio)
        {
            proprio.SetBool(scriptPlayer.PodeMoverD, false);
            proprio.SetBool(scriptPlayer.PodeMoverE, false);
        }
        // The rider's component waits out the 2 s, as this anchor may be hidden meanwhile.
        (Player?.Get<scriptPlayer>() as Component ?? this).StartRoutine(aguardoLiberaClique());
    }

    public IEnumerator<Wait> aguardoLiberaClique()
    {
        yield return Wait.Seconds(2);
        principalAdventureLV.desbloqueiaClique();
    }
}
