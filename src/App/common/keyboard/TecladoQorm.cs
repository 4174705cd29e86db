using Engine;
using Engine.Input;

namespace App.Common.Keyboard;

/// <summary>
/// Closes the on-screen keyboard when typing has ended: a touch that leaves every text field and
/// touches no key; and, when enabled, when another scene than the login scene becomes active.
/// </summary>
public sealed class TecladoQorm : Component
{
    public const float Espera = 0.2f;

    /// <summary>Kept for the scenes; no operation reads it.</summary>
    public SceneObject? teclado;

    /// <summary>The focus check, 0.2 s after a touch.</summary>
    public Routine VejaClique() => StartRoutine(Confere());

    private IEnumerator<Wait> Confere()
    {
        yield return Wait.Seconds(Espera);
        if (!Teclado.TemFocoEmInput()) Teclado.Fecha();
    }

    /// <summary>The scene-loaded handler.</summary>
    public void CenaCarregada(Scene scene, LoadMode mode)
    {
        if (Teclado.Ativo && Teclado.aberto && Game.Scenes.Active?.Name != "menu") Teclado.Fecha();
    }

    public void Seleciona(PointerEvent? eventData) { }
}
