using Engine;

namespace App.Games.Yellow;

/// <summary>
/// One word of a listen-and-tap dictation: the English word the clip says and the button shows,
/// the colour of its placeholder picture, and what the picture shows when that is not the word
/// itself (a digit for a number).
/// </summary>
public sealed record PalavraDoDitado(string Palavra, Color Cor, string? Figura = null);
