using Engine;
using Engine.UI;

namespace App.Common.Keyboard;

/// <summary>
/// The on-screen keyboard's shared state: the field that receives the keys, and the operations
/// the keys and the letter boxes call. A missing or destroyed field makes an operation do nothing.
/// </summary>
public static class Teclado
{
    /// <summary>Kept for the scenes; no operation reads it.</summary>
    public static SceneObject? teclado;

    /// <summary>The keyboard is open; closing clears it.</summary>
    public static bool aberto;

    /// <summary>The field that receives typed keys; the letter boxes' jumps set it.</summary>
    public static InputField? Texto;

    /// <summary>The keyboard object that <see cref="Fecha"/> destroys, when a host registered one.</summary>
    public static SceneObject? tec;

    /// <summary>Closing when another scene takes over is enabled.</summary>
    public static bool Ativo;

    /// <summary>A key or the keyboard's background was touched since the last focus test.</summary>
    public static bool clicado;

    /// <summary>Types one key into the target field; a one-letter box takes it in upper case and jumps on.</summary>
    public static void colocaTexto(string este)
    {
        clicado = true;
        var campo = Texto;
        if (campo is not { IsAlive: true } || string.IsNullOrEmpty(este)) return;
        campo.Text = campo.CharacterLimit == 1 ? este.ToUpperInvariant() : campo.Text + este;
        campo.ActivateInputField();
        campo.Owner.Get<PulaInput>()?.ToUpper();
    }

    /// <summary>Removes the last character of the target field; letter boxes get their "_" back.</summary>
    public static void DeletaUltimo()
    {
        clicado = true;
        var campo = Texto;
        if (campo is not { IsAlive: true }) return;
        if (campo.Text.Length > 0) campo.Text = campo.Text[..^1];
        campo.Owner.Get<PulaInput>()?.Limpa();
    }

    /// <summary>True when a text field has the focus or a key was touched since the last test; the touch is forgotten.</summary>
    public static bool TemFocoEmInput()
    {
        bool foco = Game.Current?.Events.Focused is InputField || clicado;
        clicado = false;
        return foco;
    }

    /// <summary>Removes the registered keyboard object when it is showing.</summary>
    public static void Fecha()
    {
        if (tec is not { IsAlive: true } || !tec.ActiveInHierarchy) return;
        tec.Game.Destroy(tec);
        aberto = false;
    }

    /// <summary>No field keeps the focus.</summary>
    public static void TiraFoco() => Game.Current?.Events.SetFocus(null);

    /// <summary>The scenes show the keyboard themselves; kept for their bindings.</summary>
    public static void Abre(SceneObject? onde, InputField? este) { }

    /// <summary>Kept for the scenes' bindings.</summary>
    public static void PegaCampoTexto() { }
}
