using Engine;
using Engine.UI;

namespace App.Games.Shared;

/// <summary>
/// What differs between the books' game scenes and nothing else: the book, the frame's colour and
/// how a game's close control hands the child back to that book's world.
/// </summary>
public sealed record LivroDeJogos(int Livro, Color Cor, string NomeDoFechar, Action<Button> LigaFechar);
