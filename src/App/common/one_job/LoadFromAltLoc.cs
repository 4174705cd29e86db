namespace App.Common.OneJob;

/// <summary>Kept for scenes that still name it; it has no fields or operations.</summary>
public sealed class LoadFromAltLoc
{
}
