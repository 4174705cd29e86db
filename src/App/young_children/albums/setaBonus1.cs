namespace App.YoungChildren.Albums;

/// <summary>The volume-2 bonus scene of sticker 1.</summary>
public sealed class setaBonus1 : SetaBonusTu2
{
    protected override int Figurinha => 1;
}
