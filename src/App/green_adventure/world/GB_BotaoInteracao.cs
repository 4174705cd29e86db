using Engine;

namespace App.GreenAdventure.World;

/// <summary>An interaction button: named after its action, it starts that ride on a tap while actions are allowed.</summary>
public sealed class GB_BotaoInteracao : Component
{
    protected override void OnMouseDown() => Toca();

    public void Toca()
    {
        if (!GB_ControlePrincipal.AcaoLiberada) return;
        GB_ControlePrincipal.Instancia(Game)?.LiberarAcao(Name);
    }
}
