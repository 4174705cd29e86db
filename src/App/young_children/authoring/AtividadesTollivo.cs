using Engine;
using Engine.Audio;

namespace App.YoungChildren.Authoring;

/// <summary>
/// The Tollivo lesson stations that no hand-made game fills: each plays an activity defined in a
/// JSON file beside this registrar (atividades/CHALLENGE_&lt;book&gt;_&lt;lesson&gt;.json, shipped inside
/// the app). A file that cannot be read or played is left out with its reasons in the log, so its
/// station says the game could not be loaded instead of failing in front of a child.
/// </summary>
public static class AtividadesTollivo
{
    public const string Pasta = "authoring/atividades/";

    public static void Register(Game game)
    {
        var res = game.Resources;
        res.Register(ConstrutorDeAtividade.SomAcerto, AudioClip.Placeholder("acerto", 0.8f, "✓ Right! · Certo!"));
        res.Register(ConstrutorDeAtividade.SomErro, AudioClip.Placeholder("erro", 0.8f, "✗ Try again · Tente de novo"));
        Predefinicoes presets;
        try { presets = Predefinicoes.DoApp(); }
        catch (InvalidOperationException e)
        {
            game.Log.Error($"AtividadesTollivo: the presets cannot be read, so no authored activity is offered: {e.Message}");
            return;
        }
        var modelos = PrefabsDatabase.Padrao();
        foreach (var (nome, json) in Predefinicoes.Recursos(Pasta))
        {
            DefinicaoAtividade d;
            try { d = ConstrutorDeAtividade.Le(json, Pasta + nome); }
            catch (InvalidOperationException e) { game.Log.Error("AtividadesTollivo: " + e.Message); continue; }
            var falhas = ConstrutorDeAtividade.Confere(d, presets, modelos);
            if (d.Cena != nome) falhas.Add($"the file {nome}.json names the scene {d.Cena}");
            if (falhas.Count > 0)
            {
                game.Log.Error($"AtividadesTollivo: {nome} is left out: {string.Join("; ", falhas)}");
                continue;
            }
            game.Scenes.Register(d.Cena, s => ConstrutorDeAtividade.Build(s, d, presets, modelos));
        }
    }
}
