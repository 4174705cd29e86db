using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace App.YoungChildren.Authoring;

/// <summary>
/// The presets activities start from, by name, read from the JSON files shipped in the app
/// (presets/padrao/&lt;name&gt;.json for overall settings, presets/perguntas/&lt;name&gt;.json for question settings).
/// </summary>
public sealed class Predefinicoes
{
    public const string PastaPadrao = "authoring/presets/padrao/";
    public const string PastaPerguntas = "authoring/presets/perguntas/";

    /// <summary>Strict reading: an unknown setting or a misspelt rule name is an error, not a silent default.</summary>
    public static readonly JsonSerializerOptions Json = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public Dictionary<string, VarPadrao> Padrao { get; } = new();
    public Dictionary<string, PerguntasPadrao> Perguntas { get; } = new();

    /// <summary>The presets shipped in the app.</summary>
    public static Predefinicoes DoApp()
    {
        var p = new Predefinicoes();
        foreach (var (nome, json) in Recursos(PastaPadrao)) p.Padrao[nome] = Le<VarPadrao>(json, PastaPadrao + nome);
        foreach (var (nome, json) in Recursos(PastaPerguntas)) p.Perguntas[nome] = Le<PerguntasPadrao>(json, PastaPerguntas + nome);
        return p;
    }

    public static T Le<T>(string json, string origem)
    {
        try { return JsonSerializer.Deserialize<T>(json, Json) ?? throw new InvalidOperationException($"{origem}: empty"); }
        catch (JsonException e) { throw new InvalidOperationException($"{origem}: {e.Message}", e); }
    }

    /// <summary>The JSON files shipped under a folder, by name without ".json".</summary>
    public static IEnumerable<(string Nome, string Json)> Recursos(string pasta)
    {
        var asm = typeof(Predefinicoes).Assembly;
        foreach (var r in asm.GetManifestResourceNames().Where(n => n.StartsWith(pasta, StringComparison.Ordinal) && n.EndsWith(".json", StringComparison.Ordinal)).Order(StringComparer.Ordinal))
        {
            var nome = r[pasta.Length..^".json".Length];
            if (nome.Contains('/')) continue;
            using var s = asm.GetManifestResourceStream(r)!;
            using var leitor = new StreamReader(s);
            yield return (nome, leitor.ReadToEnd());
        }
    }
}
