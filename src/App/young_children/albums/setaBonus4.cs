namespace App.YoungChildren.Albums;

/// <summary>The volume-2 bonus scene of sticker 4.</summary>
public sealed class setaBonus4 : SetaBonusTu2
{
    protected override int Figurinha => 4;
}
