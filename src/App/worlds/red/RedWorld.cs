using App.Main.MainMenu;
using App.Worlds.Shared;
using App.Worlds.Yellow;
using Engine;
using Engine.Audio;

namespace App.Worlds.Red;

/// <summary>
/// The Red Book's park world, its sounds and the form its results go up in. The stations' games
/// are the Red games' own scenes; the stand-in games serve the park's tests only.
/// </summary>
public static class RedWorld
{
    public const string MusicaFundo = "Sons/RB/fundoParque";
    public const string SomCarrinho = "Sons/somCarrinhoPark";
    public const string SomCarrinhoVolta = "Sons/somCarrinhoPark2";
    public const string SomFoguete = "Sons/somFoguete";
    public const string SomFoguetePouso = "Sons/somFoguetePouso";
    public const string SomBip = "Sons/bip";
    public const string SomTempo = "Sons/tempo";

    public static void Register(Game game)
    {
        game.Resources.Register(MusicaFundo, AudioClip.Placeholder("fundoParque", 24f, "Música do parque · Park music"));
        game.Resources.Register(SomCarrinho, AudioClip.Placeholder("somCarrinhoPark", 4f, "Clack clack… the cart rolls into the volcano"));
        game.Resources.Register(SomCarrinhoVolta, AudioClip.Placeholder("somCarrinhoPark2", 5f, "Clack clack… the cart rolls back"));
        game.Resources.Register(SomFoguete, AudioClip.Placeholder("somFoguete", 3f, "Whoosh! The rocket starts"));
        game.Resources.Register(SomFoguetePouso, AudioClip.Placeholder("somFoguetePouso", 2f, "Fsss… the rocket comes down"));
        game.Resources.Register(SomBip, AudioClip.Placeholder("bip", 0.3f, "Beep!"));
        game.Resources.Register(SomTempo, AudioClip.Placeholder("tempo", 8f, "Tick tock…"));
        game.Scenes.Register(RedWorldScene.Name, RedWorldScene.Build);
        EnvioDeResultados.UsaForma(game, adventureRedBook.Livro, adventureRedBook.FormaDoEnvio);
    }
}
