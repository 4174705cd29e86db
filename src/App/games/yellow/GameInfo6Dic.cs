using Engine;
using Engine.Audio;

namespace App.Games.Yellow;

/// <summary>One round of Dictation 6, set in the scene: its screen, the answers on it and the question.</summary>
[Serializable]
public sealed class GameInfo6Dic
{
    public string NomeRodada = "";
    /// <summary>The round's exercise screen, hidden at start.</summary>
    public SceneObject? Exercicio;
    /// <summary>The answer buttons of that screen; they trade places when it is shown.</summary>
    public SceneObject[] Respostas = [];
    public AudioClip? AudioPergunta;
}
