using System.Text.RegularExpressions;
using Engine;
using Engine.UI;

namespace App.Common.Keyboard;

/// <summary>A date field: eight digits typed in a row become day/month/year.</summary>
public sealed partial class MaskedInput : Component
{
    public InputField? campo;

    protected override void OnCreate() => campo ??= Owner.Get<InputField>();

    /// <summary>Adds the mask to a field and binds it to the field's changes.</summary>
    public static MaskedInput Em(InputField field)
    {
        var mascara = field.Owner.Add<MaskedInput>();
        mascara.campo = field;
        field.OnValueChanged.AddListener(mascara.OnValueChanged, nameof(OnValueChanged));
        return mascara;
    }

    /// <summary>Bound to the field's value-changed event.</summary>
    public void OnValueChanged(string value)
    {
        var oito = OitoDigitos().Match(value ?? "");
        if (!oito.Success || campo is not { IsAlive: true }) return;
        var d = oito.Value;
        campo.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}/{2}", d[..2], d[2..4], d[4..]);
    }

    [GeneratedRegex("[0-9]{8}", RegexOptions.CultureInvariant)]
    private static partial Regex OitoDigitos();
}
