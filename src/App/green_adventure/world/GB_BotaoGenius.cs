using Engine;

namespace App.GreenAdventure.World;

/// <summary>A lamp of the colour panel: a tap on it goes to the game as the lamp's index.</summary>
public sealed class GB_BotaoGenius : Component
{
    public int ID;
    public GB_GameGenius? Jogo;

    protected override void OnMouseDown()
    {
        Log.Info(" >>>>> ");
        Jogo?.CliqueCor(ID);
    }
}
