using Engine;
using Engine.UI;

namespace App.Common.Keyboard;

/// <summary>
/// A text field that asks the platform for no touch keyboard: the app's own on-screen keyboard
/// types into it.
/// </summary>
public sealed class InputFieldWithoutKeyboard : Component
{
    /// <summary>The platform keyboard type the field asks for; -1 is none.</summary>
    public const int SemTeclado = -1;

    public InputField? campo;
    public int tipoTecladoDeToque;

    protected override void OnStart()
    {
        campo ??= Owner.Get<InputField>();
        tipoTecladoDeToque = SemTeclado;
        Log.Info("sem teclado");
    }
}
