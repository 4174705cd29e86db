using Engine;
using Engine.Audio;

namespace App.Main.ListeningQuiz;

/// <summary>One round of the listening quiz, filled in the scene.</summary>
[Serializable]
public sealed class GameInfo3_1
{
    public string NomeRodada = "";
    public string Pergunta = "";
    /// <summary>The answer captions; the quiz uses the first three.</summary>
    public string[] Resposta = [];
    /// <summary>Compared with a button's caption.</summary>
    public string RespCorreta = "";
    public AudioClip? AudioPergunta;
    public Texture? Imagem;
}
