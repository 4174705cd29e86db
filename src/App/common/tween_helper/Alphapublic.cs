namespace App.Common.TweenHelper;

/// <summary>Settings of an alpha cross-fade.</summary>
public sealed class Alphapublic
{
    public bool ativo;
    public bool doEstadoAtual = true;
    public float inicio;
    public float destino;
    public float tempo;
    public float espera;
    /// <summary>The target's graphic is a raw image, not an image.</summary>
    public bool imagemRaw;
}
