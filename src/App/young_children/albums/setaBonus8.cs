namespace App.YoungChildren.Albums;

/// <summary>The volume-2 bonus scene of sticker 8.</summary>
public sealed class setaBonus8 : SetaBonusTu2
{
    protected override int Figurinha => 8;
}
