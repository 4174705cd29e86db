using Engine;
using Engine.Audio;

namespace App.Worlds.Frolim;

/// <summary>
/// The Frolim stage world's scenes and art: twelve stages from one builder, the jump button's
/// picture in the three languages and the stages' music. The stations' games are the Frolim
/// games' own scenes.
/// </summary>
public static class FrolimWorld
{
    public const string MusicaFundo = "Sons/Frolim/fundoFase";

    /// <summary>The jump button's word, by the interface language (Portuguese, English, Spanish).</summary>
    private static readonly string[] Pulo = ["PULAR", "JUMP", "SALTAR"];

    public static void Register(Game game)
    {
        game.Resources.Register(MusicaFundo, AudioClip.Placeholder("fundoFase", 24f, "Música da fase · Stage music · Música de la fase"));
        for (int i = 0; i < Pulo.Length; i++)
            game.Resources.Register(principalAdventure.SpritePulo + i.ToString(System.Globalization.CultureInfo.InvariantCulture),
                Sprite.Placeholder(principalAdventure.SpritePulo + i, 180, 180, "▲\n" + Pulo[i], new Color(0.98f, 0.62f, 0.18f), PlaceholderShape.Circle));
        for (int fase = 1; fase <= FasesFrolim.Fases; fase++)
        {
            int n = fase;
            game.Scenes.Register(FaseFrolimScene.Name(n), s => FaseFrolimScene.Build(s, n));
        }
    }
}
