namespace App.Common.TweenHelper;

/// <summary>Settings of a stepped fill: <see cref="tempo"/> is both the step added and a hundredth of the pause between steps.</summary>
public sealed class Fill
{
    public bool ativo;
    public bool doEstadoAtual = true;
    public float inicio;
    public float destino;
    public float tempo;
    public float espera;
}
