using Engine;

namespace App.YoungChildren.Activities;

/// <summary>The number of the question whose question or answer a scene object shows.</summary>
public sealed class PosicaoPergResp : Component
{
    public int posicaoPergResp;
}
