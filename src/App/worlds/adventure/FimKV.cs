using App.Main.MainMenu;
using Engine;

namespace App.Worlds.Adventure;

/// <summary>The ending of the walking world: after its celebration, or on its button, back to the logged-in menu.</summary>
public sealed class FimKV : Component
{
    public const float Duracao = 8f;

    private bool _saiu;

    protected override void OnStart() => StartRoutine(Espera());

    private IEnumerator<Wait> Espera()
    {
        yield return Wait.Seconds(Duracao);
        Volta();
    }

    public void Volta()
    {
        if (_saiu) return;
        _saiu = true;
        Game.Scenes.Load(CenaMenuLogado.Name);
    }
}
