namespace App.GreenAdventure.Games;

/// <summary>
/// What the Green Book's Dictations change in the round skeleton: the scene's input stays on while
/// clips sound, the gate alone refuses answers, and input is switched on before the end all the same.
/// </summary>
public abstract class GB_Ditado : GB_Desafio
{
    protected override bool DesligaEntrada => false;

    protected override void AntesDoFim() => Host?.EvntSystem?.SetActive(true);
}
