namespace App.Worlds.Adventure;

/// <summary>A flight-settings record; nothing flies in the world yet, so it stays at its construction values.</summary>
public sealed class Aviao
{
    public float ForcaPropurcao;
    public float ForcaCima;
    public float CONTROLEX;
    public float VELOCIDADE;
    public float ALTITUDE;
    public float VELOCIDADE_MAXIMA = 350;
    public float GANHO_ACELERACAO = 1;
    public float ALTITUDE_MAXIMA = 1000;

    public static float eixoX;
    public static float eixoY;
    public static object? m_MouseLook;
    public static float eixoX2;
    public static float eixoY2;
    public static float eixoF { get; set; }

    /// <summary>Sets the limits of the shared record in <see cref="EstaticosKV.aviao"/>, not of this one.</summary>
    public void Configura(float Velocidade_maxima, float Ganho_velocidade, float altiudeMax)
    {
        EstaticosKV.aviao.VELOCIDADE_MAXIMA = Velocidade_maxima;
        EstaticosKV.aviao.GANHO_ACELERACAO = Ganho_velocidade;
        EstaticosKV.aviao.ALTITUDE_MAXIMA = altiudeMax;
    }
}
