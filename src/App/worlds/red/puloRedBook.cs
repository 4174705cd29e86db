using Engine;

namespace App.Worlds.Red;

#pragma warning disable CS8981 // the scenes know the component by this name
/// <summary>Relays the end of a jump animation to the character, then hides the jump's figure.</summary>
public sealed class puloRedBook : Component
#pragma warning restore CS8981
{
    public const string Ida = "ida";

    /// <summary>"ida" on the forward jump; any other text means backward.</summary>
    public string direcao = "";
    public scriptPlayerRedBook? scriptPlayer;

    /// <summary>Called by the jump animation's end.</summary>
    public void acabouPulo()
    {
        if (direcao == Ida) acabouPuloIda();
        else acabouPuloVolta();
    }

    public void acabouPuloIda()
    {
        scriptPlayer?.fimPuloIda();
        Owner.SetActive(false);
    }

    public void acabouPuloVolta()
    {
        scriptPlayer?.fimPuloVolta();
        Owner.SetActive(false);
    }
}
