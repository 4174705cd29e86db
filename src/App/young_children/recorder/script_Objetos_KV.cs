using Engine;

namespace App.YoungChildren.Recorder;

/// <summary>What a reward item of the youngest title's scenes is: its picture, its price and whether it costs money or coins.</summary>
public sealed class script_Objetos_KV : Component
{
    public int imgID;
    public int preco;
    public bool dinheiro;
}
