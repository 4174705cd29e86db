using System.Globalization;
using Engine;
using Engine.Audio;

namespace App.GreenAdventure.Host;

/// <summary>
/// The stand-in of a Green-Book game until the real one is registered: it asks one question that
/// the replay control repeats, and its "win" control ends the game through the host.
/// </summary>
public sealed class JogoVerdeSubstituto : GB_Variaveis
{
    public string Tipo = "";
    public int Numero;

    public static string Pergunta(string tipo, int n) => "Didaticos_LVGB/Audios/Substituto_" + tipo + n.ToString(CultureInfo.InvariantCulture);

    protected override void OnStart()
    {
        GB_InfosDidaticos.Audio = Game.Resources.LoadClip(Pergunta(Tipo, Numero));
        StartRoutine(Pergunta());
    }

    private IEnumerator<Wait> Pergunta()
    {
        LiberaExercicio = false;
        var clip = GB_InfosDidaticos.Audio!;
        (Owner.Get<AudioSource>() ?? Owner.Add<AudioSource>()).PlayOneShot(clip);
        yield return Wait.Seconds(clip.Length);
        LiberaExercicio = true;
    }

    public void Ganhar()
    {
        Rodada++;
        Game.FindComponent<GB_InfosDidaticos>()?.FimJogo();
    }
}
