using Engine;
using Engine.UI;

namespace App.Lab.Answers;

/// <summary>The right-or-wrong mark around a checked answer: one at a time, green or red.</summary>
public static class Contorno
{
    public const string Nome = "Outline";
    public static readonly Color Certo = new(0.20f, 0.70f, 0.25f);
    public static readonly Color Errado = new(0.85f, 0.20f, 0.20f);

    public static void Marca(SceneObject alvo, bool certo)
    {
        Remove(alvo);
        var marca = alvo.Game.CreateObject(Nome, alvo, isInterface: true);
        marca.Add<Image>().Color = certo ? Certo : Errado;
        marca.Stretch(-4, -4, -4, -4);
        marca.SetAsFirstSibling();
    }

    public static void Remove(SceneObject alvo)
    {
        foreach (var velha in alvo.Children.Where(c => c.Name == Nome).ToArray()) alvo.Game.Destroy(velha);
    }

    /// <summary>The mark's colour, or null when the answer carries none.</summary>
    public static Color? De(SceneObject alvo) =>
        alvo.Children.FirstOrDefault(c => c.Name == Nome && c.IsAlive)?.Get<Image>()?.Color;
}
