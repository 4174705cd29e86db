namespace App.GreenAdventure.Progress;

/// <summary>One game of the progress record: won at least once ("S") or not ("N"), and the times of its last winning play.</summary>
public sealed class ListaInfosSaveDidaticos
{
    public string StrCompletou { get; set; } = GB_Infos.Nao;
    public string HoraInicial { get; set; } = "";
    public string HoraFinal { get; set; } = "";
}
