/*
 * Reads one help entry's id, title and answer from server data, passing both texts through T._
 * whenever they are read.
 */
using Quellix.App;

namespace Quellix.UI;

/// <summary>One entry of the server's help.</summary>
public sealed class FAQQuestion(Data? data) : ServerObject(data)
{
    [Key("id")] public int ID { get; private set; }
    [Key("title")] public string Title { get => T._(field); private set; } = "";
    [Key("answer")] public string Answer { get => T._(field); private set; } = "";
}
