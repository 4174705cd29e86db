using Engine;

namespace App.GreenAdventure.World;

/// <summary>One lamp of the colour panel: its colour's name, the lamp and the colour's number.</summary>
public sealed class InfosGameGenius
{
    public string StrCor = "";
    public SpriteRenderer? ObjCor;
    public int IDCor;
}
