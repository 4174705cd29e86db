namespace StandInService;

/// <summary>A message as the stand-in keeps it: the text as stored, the read flag "S" or "N".</summary>
public sealed record StoredMessage(long Id, string Date, int FromId, int ToId, string Text, string Read);
