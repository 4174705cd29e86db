using Engine;
using Engine.UI;

namespace App.Main.SceneScripts;

/// <summary>Writes the lesson's title in capitals into the text "titulo-licao", and offers a back button to a named scene.</summary>
public sealed class LicaoPrincipal : Component
{
    public const string NomeTitulo = "titulo-licao";

    public string TituloLicao = "";

    protected override void OnStart()
    {
        var texto = Find(NomeTitulo)?.Get<Label>();
        if (texto is null)
        {
            Log.Info(NomeTitulo + " não encontrado");
            return;
        }
        texto.Text = (TituloLicao ?? "").ToUpperInvariant();
    }

    /// <summary>Bound to a back button: loads <paramref name="Cena"/> as the only scene.</summary>
    public void btnVoltar(string Cena) => Game.Scenes.Load(Cena);
}
