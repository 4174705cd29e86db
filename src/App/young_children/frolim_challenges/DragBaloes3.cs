namespace App.YoungChildren.FrolimChallenges;

/// <summary>"Let's play!" – "Ok!": each balloon's line goes to the text of its own number.</summary>
public sealed class DragBaloes3 : BalaoDeFala
{
    public override string TagTestada => "Resposta 1";
    public override string LinhaSeTestada => "Ok!";
    public override string LinhaSenao => "Let's play!";
}
