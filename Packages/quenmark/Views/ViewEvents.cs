/*
 * Parameterless callback signatures that mark the begin and end of opening and closing.
 */
namespace KorvessaGames.QuenmarkCore;

public delegate void OnOpenBeginEvent();
public delegate void OnOpenEndEvent();
public delegate void OnCloseBeginEvent();
public delegate void OnCloseEndEvent();
