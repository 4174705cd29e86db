using Engine;
using App.Main.MainMenu;

namespace App.Main.SceneScripts;

#pragma warning disable CS8981 // the scenes know the component by this name
/// <summary>Waits 4 s after its scene starts, then loads the scene it names as the only scene.</summary>
public sealed class inicio : Component
#pragma warning restore CS8981
{
    public const float Espera = 4f;

    public string cenaACarregar = CenaMenuLogado.Name;

    protected override void OnStart() => StartRoutine(Carrega());

    private IEnumerator<Wait> Carrega()
    {
        yield return Wait.Seconds(Espera);
        Game.Scenes.Load(cenaACarregar);
    }
}
