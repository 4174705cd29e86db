namespace App.YoungChildren.Albums;

/// <summary>The volume-2 bonus scene of sticker 10.</summary>
public sealed class setaBonus10 : SetaBonusTu2
{
    protected override int Figurinha => 10;
}
