using Engine;

namespace App.Common.OneJob;

/// <summary>Kept for scenes that still carry it; it does nothing.</summary>
public sealed class EsperarAudioPg1 : Component
{
}
