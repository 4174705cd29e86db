using Engine;
using Engine.Audio;

namespace App.Worlds.Yellow;

/// <summary>
/// The Yellow Book's scenes and sounds: its world and its ending. The stations' games are the
/// Yellow games' own scenes; the stand-in games serve the world's tests only.
/// </summary>
public static class YellowWorld
{
    public const int Livro = 69;
    public const string MusicaFundo = "Sons/LV/fundoMar";
    public const string SomPulo = "Sons/LV/pulo";
    public const string SomBolha = "Sons/LV/bolha";
    public const string SomBomba = "Sons/LV/bomba";
    public const string SomParabens = "Sons/LV/parabens";

    public static void Register(Game game)
    {
        game.Resources.Register(MusicaFundo, AudioClip.Placeholder("fundoMar", 24f, "Música do mar · Sea music"));
        game.Resources.Register(SomPulo, AudioClip.Placeholder("pulo", 0.5f, "Boing! · Pulo · Jump"));
        game.Resources.Register(SomBolha, AudioClip.Placeholder("bolha", 0.8f, "Blub blub · Bolha · Bubble"));
        game.Resources.Register(SomBomba, AudioClip.Placeholder("bomba", 1.2f, "Fssss… the crab cuts the fuse!"));
        game.Resources.Register(SomParabens, AudioClip.Placeholder("parabens", 6f, "Parabéns! · Congratulations! · ¡Felicidades!"));
        game.Scenes.Register(YellowWorldScene.Name, YellowWorldScene.Build);
        game.Scenes.Register(cadeadoLV.CenaFinal, CongratulationsScene.Build);
    }
}
