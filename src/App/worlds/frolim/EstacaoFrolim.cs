using App.YoungChildren.Recorder;
using Engine;

namespace App.Worlds.Frolim;

/// <summary>A station stone: a tap opens its game through the stage's launch, which checks the player stands in front.</summary>
public sealed class EstacaoFrolim : Component
{
    public principalAdventure? fase;
    public TipoGame tipo;
    public int numAtv;

    protected override void OnMouseDown() => Lanca();

    public void Lanca()
    {
        if (fase == null) return;
        if (tipo == TipoGame.DICTATION) fase.chamaGameDic(numAtv);
        else fase.chamaGameCha(numAtv);
    }
}
