namespace App.Main.ListeningQuiz;

#pragma warning disable CS8981 // the round record keeps its established lower-case name
/// <summary>A round record without media; a Yellow Book Dictation carries a list of them.</summary>
[Serializable]
public sealed class testeLista
#pragma warning restore CS8981
{
    public string NomeRodada = "";
    public string Pergunta = "";
    public string[] Resposta = [];
    public string RespCorreta = "";
}
