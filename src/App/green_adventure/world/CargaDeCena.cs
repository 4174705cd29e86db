using Engine;

namespace App.GreenAdventure.World;

/// <summary>
/// A scene load that a loading bar can follow. The engine builds a scene within one frame, so the
/// load is staged: a preparation that takes the progress to 0.9 over <see cref="Preparo"/> seconds,
/// then the build, after which the progress is 1 and the load is done.
/// </summary>
public sealed class CargaDeCena
{
    public const float Preparo = 0.6f;

    public CargaDeCena(string cena, LoadMode modo = LoadMode.Additive) => (Cena, Modo) = (cena, modo);

    public LoadMode Modo { get; }

    public string Cena { get; }
    public float Progresso { get; private set; }
    public bool Feita { get; private set; }

    /// <summary>Runs the load inside the calling routine; a scene that is not registered ends it at once, logged by the scene manager.</summary>
    public IEnumerator<Wait> Carrega(Game game)
    {
        for (float t = 0; t < Preparo; t += game.Clock.DeltaTime)
        {
            Progresso = 0.9f * t / Preparo;
            yield return Wait.Frame;
        }
        Progresso = 0.9f;
        yield return Wait.Frame;
        game.Scenes.Load(Cena, Modo);
        Progresso = 1f;
        Feita = true;
    }
}
