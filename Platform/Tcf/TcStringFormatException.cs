/*
 * Marks a rejected TC string; being a FormatException, it is caught by TcStringReader.TryParse.
 */
namespace Platform.Tcf;

public sealed class TcStringFormatException(string message) : FormatException(message);
