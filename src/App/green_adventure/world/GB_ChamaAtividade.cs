using App.GreenAdventure.Host;
using App.GreenAdventure.Progress;
using Engine;
using Engine.Platform;

namespace App.GreenAdventure.World;

/// <summary>
/// A station "Challenge_&lt;N&gt;" or "Dictation_&lt;N&gt;": shows its check mark (its children) when its
/// game is done and opens its game on a tap while the stations take taps.
/// </summary>
public sealed class GB_ChamaAtividade : Component
{
    public string[] str = [];

    public static string Nome(string tipo, int n) => tipo + "_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnStart() => MostraCheck();

    /// <summary>The kind and number its name carries; false for a name without a number 1 to 10.</summary>
    public bool Le(out string tipo, out int n)
    {
        str = Name.Split('_');
        tipo = str[0] == GB_Infos.Challenge ? GB_Infos.Challenge : GB_Infos.Dictation;
        n = 0;
        return str.Length >= 2 && InvariantFormat.TryParseInt(str[1], out n) && n is >= 1 and <= GB_Infos.Jogos;
    }

    /// <summary>The mark follows the record: shown when the game is done. A mark once shown stays.</summary>
    public void MostraCheck()
    {
        if (!Le(out var tipo, out var n) || GB_Infos.StrSave.Lista(tipo).ElementAtOrDefault(n - 1) is not { } entrada)
        {
            Log.Info("Nao tem nada salvo");
            return;
        }
        if (entrada.StrCompletou == GB_Infos.Sim) HabilitaCheck();
    }

    protected override void OnMouseDown() => Toca();

    public void Toca()
    {
        if (!GB_ControlePrincipal.LiberarLesson) return;
        if (!Le(out var tipo, out var n))
        {
            Log.Info($"Station {Name}: its name carries no game 1 to 10; the tap is refused");
            return;
        }
        var mundo = GB_ControlePrincipal.Instancia(Game);
        if (mundo is null || !mundo.PodeAbrirDidatico) return;
        GB_ControlePrincipal.LiberarLesson = false;
        GB_ControlePrincipal.BloquearPlayer = true;
        GB_InfosDidaticos.TipoGame = tipo;
        GB_InfosDidaticos.NumJogo = n;
        GB_InfosDidaticos.BotaoClicado = Owner;
        GB_Infos.StrSave.Lista(tipo)[n - 1].HoraInicial = GB_Infos.Agora();
        GB_ControlePrincipal.LessonDidatico(Game);
    }

    public void HabilitaCheck()
    {
        foreach (var filho in Owner.Children) filho.SetActive(true);
    }

    /// <summary>Ticks the station that launched a game, whatever became of its component.</summary>
    public static void Marca(SceneObject? estacao)
    {
        if (estacao is not { IsAlive: true }) return;
        foreach (var filho in estacao.Children) filho.SetActive(true);
    }
}
