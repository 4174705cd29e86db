using Engine;
using Engine.UI;

namespace App.YoungChildren.FrolimChallenges;

/// <summary>A word piece of Challenge 6: placed on the slot of its word, the word shows there.</summary>
public sealed class Drag_Game6_pt9 : PecaDeEncaixe6
{
    public const string Controle = "Game6_part8";
    public SceneObject? text;

    protected override string NomeDoControle => Controle;

    protected override void AoSoltar()
    {
        if (Volta?.Get<Image>() is { } img) img.Color = Color.White;
    }

    protected override void AoEncaixar(SceneObject casa)
    {
        if (Owner.Get<Label>() is { } rotulo) rotulo.Color = new Color(0, 0, 0, 0);
        text?.SetActive(true);
    }
}
