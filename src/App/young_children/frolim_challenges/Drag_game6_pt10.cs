using Engine;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>A picture piece of Challenge 6's last part: placed on the slot of its name, its picture shows there.</summary>
public sealed class Drag_game6_pt10 : PecaDeEncaixe6
{
    public const string Controle = "Game6_part9";
    public SceneObject? imgResposta;

    protected override string NomeDoControle => Controle;

    protected override void AoEncaixar(SceneObject casa)
    {
        if (Owner.Get<RawImage>() is { } raw) raw.RaycastTarget = false;
        if (Owner.Get<Image>() is { } img) img.RaycastTarget = false;
        imgResposta?.SetActive(true);
    }
}
