using App.Main.Account;
using App.Worlds.Shared;
using Engine;

namespace App.Worlds.Yellow;

/// <summary>
/// The close control of a game scene, chosen by the book: the Yellow Book returns to its world
/// without a mark, the Red Book as <see cref="fechaDidatico"/> does, the Blue Book back to its walking world, the Frolim volumes mark the
/// return and load their stage again in front of the stations; any other book removes the scene named by "CenaChamada" when it is loaded.
/// </summary>
public sealed class tiraEleMesmo : Component
{
    public void cenaSeFecha()
    {
        var prefs = Game.Prefs;
        var cenaChamada = prefs.GetString(ChavesDosMundos.CenaChamada);
        switch (prefs.GetInt(AccountKeys.livroEscolhido))
        {
            case 69:
                Log.Info("CenaChamada: " + cenaChamada);
                StartRoutine(controleGeralAdvLV.reiniciaAdventureLV());
                principalAdventureLV.areaCliqueOBJ?.Owner.SetActive(true);
                break;
            case 74:
                fechaDidatico.Fecha(this);
                break;
            case 71:
                Log.Info("CenaChamada: " + cenaChamada);
                App.YoungChildren.Recorder.ChamaCena.Sai(Game);
                break;
            case 51 or 52 or 4 or 5:
                Log.Info("CenaChamada: " + cenaChamada);
                prefs.SetString(ChavesDosMundos.retornouDoDidatico + ChavesDosMundos.Jogador(prefs), ChavesDosMundos.Feita);
                prefs.Save();
                Frolim.controleGeralAdvFrolim.reiniciaAdventureFrol();
                break;
            default:
                Log.Info("CenaChamada: " + cenaChamada);
                TiraCenaChamada(cenaChamada);
                break;
        }
    }

    private void TiraCenaChamada(string cena)
    {
        if (cena.Length > 0 && Game.Scenes.IsLoaded(cena)) Game.Scenes.Unload(cena);
    }
}
