using Engine;

namespace App.Common.OneJob;

/// <summary>Moves its object under another one at creation, keeping where it stands on screen.</summary>
public sealed class SetParent : Component
{
    public SceneObject? RecebeConteudo;

    protected override void OnCreate()
    {
        if (RecebeConteudo is { IsAlive: true }) Owner.SetParent(RecebeConteudo, keepWorldPosition: true);
    }
}
