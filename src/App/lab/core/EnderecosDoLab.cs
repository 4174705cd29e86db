using System.Text;

namespace App.Lab.Core;

/// <summary>
/// The lab's addresses on the service. Every raw value (a name, a text, an answer) is
/// percent-escaped once, on its own; the parts the lab writes already escaped ("Nuvex%20Lab", a
/// book's upload title, "Lessons%20" and the number) are placed as written.
/// </summary>
public static class EnderecosDoLab
{
    public static string Esc(string? raw) => Uri.EscapeDataString(raw ?? "");

    /// <summary>The command address: "comando=" and the command, then each pair with its value escaped.</summary>
    public static string Comando(string command, params (string Key, string Value)[] rawValues)
    {
        var sb = new StringBuilder(Lab.URL_Executa).Append("comando=").Append(command);
        foreach (var (key, value) in rawValues) sb.Append('&').Append(key).Append('=').Append(Esc(value));
        return sb.ToString();
    }

    public static string ModelClip(string nomeSom) => Lab.URL_LAB + "sounds/" + Esc(nomeSom) + ".mp3";

    public static string Picture(string file) => Lab.URL_LAB + "Lab/Images-Atividades/" + Esc(file);

    public static string Upload(string recording) => Comando("gravaAudio", ("nome", recording));

    public static string Fetch(string recording) => Comando("pegaAudio", ("nome", recording));
}
