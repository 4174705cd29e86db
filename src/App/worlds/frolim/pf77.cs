using App.Worlds.Shared;
using App.YoungChildren.Recorder;
using Engine;
using Engine.Config;
using Engine.Input;

namespace App.Worlds.Frolim;

#pragma warning disable CS8981 // the scenes know the component by this name
/// <summary>
/// The developers' finish key in a Frolim game scene: F1 passes the game at 100 % as if it had
/// been played, once. It marks the kind of its own scene (a "DICTATION_" scene its Dictation, any
/// other its Challenge), and exists only with the developer tools on: otherwise it removes itself.
/// </summary>
public sealed class pf77 : Component
#pragma warning restore CS8981
{
    public int totaliza;
    /// <summary>The finish key was used.</summary>
    public bool fimm;

    protected override void OnCreate()
    {
        if (Game.Services.Find<AppSettings>()?.DeveloperTools != true) Game.Destroy(this);
    }

    protected override void OnUpdate()
    {
        if (fimm || !Game.Input.GetKeyDown(Key.F1)) return;
        fimm = true;
        totaliza = 100;
        Game.Prefs.SetInt(ChavesDosMundos.totalJogo, totaliza);
        principalAdventure.completouAtv(TipoDaCena(Owner.Scene.Name));
        Log.Info(ChavesDosMundos.CenaChamada + Game.Prefs.GetString(ChavesDosMundos.CenaChamada));
        Game.Prefs.SetString(ChavesDosMundos.retornouDoDidatico + principalAdventure.nomeJogador(), ChavesDosMundos.Feita);
        Game.Prefs.Save();
    }

    /// <summary>"D" for a Dictation scene, "C" for any other.</summary>
    public static string TipoDaCena(string cena) =>
        cena.StartsWith(ChavesDidaticos.Nome(TipoGame.DICTATION) + "_", StringComparison.Ordinal) ? "D" : "C";
}
