namespace App.Lab.Items;

/// <summary>The answer-key text of one item of a group.</summary>
public sealed record ChaveTextoResposta(string Campo);
