namespace Quellix.Records;

/// <summary>The kinds of error that the error pop-up shows.</summary>
public static class ErrorsConfig
{
    public enum ERRORTYPE
    {
        COMMON,
        OAUTH,
        CLIENT,
        MAINTENANCE,
    }
}
