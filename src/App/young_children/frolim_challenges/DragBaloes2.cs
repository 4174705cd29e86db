
namespace App.YoungChildren.FrolimChallenges;

/// <summary>"What's this?" – "It's a rabbit.": each balloon's line goes to the text of its own number.</summary>
public sealed class DragBaloes2 : BalaoDeFala
{
    public override string TagTestada => "Resposta 1";
    public override string LinhaSeTestada => "What's this?";
    public override string LinhaSenao => "It's a rabbit.";
}
