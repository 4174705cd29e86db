namespace App.YoungChildren.FrolimChallenges;

/// <summary>"How old are you?" – "I'm 8!": the dialogue that opens its chain, so it starts the counters from nothing.</summary>
public sealed class DragBaloes : BalaoDeFala
{
    public override string TagTestada => "Resposta 2";
    public override string LinhaSeTestada => "I'm 8!";
    public override string LinhaSenao => "How old are you";

    protected override void OnStart() => PlacarDaCadeia.Zera(Game.Prefs);
}
