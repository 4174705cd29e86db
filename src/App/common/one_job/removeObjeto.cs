using Engine;
using Engine.UI;

namespace App.Common.OneJob;

/// <summary>Removes a target once its own picture has faded out completely, or when it is switched off.</summary>
public sealed class removeObjeto : Component
{
    public SceneObject? alvo;

    protected override void OnUpdate()
    {
        if (Owner.Get<RawImage>() is { Alpha: <= 0f }) Destroy(alvo);
    }

    protected override void OnDisable() => Destroy(alvo);
}
