using App.Worlds.Adventure;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace App.Games.Blue;

/// <summary>A picture of Dictation 7: on the frame of its own name it fills the frame.</summary>
public sealed class Game7Dic_Drag : FiguraDeMoldura
{
    public Game7Dic scriptPrincipal = null!;
    /// <summary>Influences nothing.</summary>
    public AudioSource? tocador;
    /// <summary>Shown in the frame on a right drop.</summary>
    public SceneObject? molduraCheia;
    /// <summary>The frame's own picture, which takes the filled-frame texture.</summary>
    public SceneObject? molduraCheiaVazia;

    protected override void Acertou(SceneObject moldura)
    {
        moldura.Parent?.SetAsLastSibling();
        molduraCheia?.SetActive(true);
        EstaticosKV.MolduraG7 = molduraCheiaVazia?.Get<RawImage>();
        scriptPrincipal.fundoEspera.SetActive(true);
        scriptPrincipal.StartRoutine(DepoisAcerta());
    }

    private IEnumerator<Wait> DepoisAcerta()
    {
        yield return Wait.Seconds(0.1f);
        scriptPrincipal.ChamaTocaSom("acerto");
    }

    protected override void Errou() => scriptPrincipal.ChamaTocaSom("erro");
}
