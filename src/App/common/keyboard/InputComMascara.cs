using Engine;
using Engine.UI;

namespace App.Common.Keyboard;

/// <summary>
/// Keeps a field's initial text as its mask and, on each change, logs the typed characters beside
/// the mask's. A password field's characters are never logged.
/// </summary>
public sealed class InputComMascara : Component
{
    public InputField? input;
    public string mascara = "";
    public string textoAgora = "";

    protected override void OnStart()
    {
        input = Owner.Get<InputField>();
        if (input is null)
        {
            Log.Info("Componente sem InputField");
            return;
        }
        mascara = input.Text;
    }

    /// <summary>Bound to the field's change event.</summary>
    public void Digitou()
    {
        if (input is not { IsAlive: true }) return;
        var texto = input.Text;
        if (!input.IsMasked)
        {
            for (int i = 0; i < texto.Length; i++)
                Log.Info($"{texto[i]}---{(i < mascara.Length ? mascara[i] : '\0')}");
        }
        textoAgora = texto;
    }

    /// <summary>The field's text without the mask's "_".</summary>
    public string limpa() => input is { IsAlive: true } ? input.Text.Replace("_", "", StringComparison.Ordinal) : "";
}
