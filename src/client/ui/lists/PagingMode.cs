namespace Quellix.UI;

/// <summary>How a list that the server hands out a page at a time grows.</summary>
public enum PagingMode
{
    /// <summary>One page is shown at a time, with a pager.</summary>
    Replace,

    /// <summary>Each page joins the ones above it as the player scrolls down.</summary>
    Append,
}
