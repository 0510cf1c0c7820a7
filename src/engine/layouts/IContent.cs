namespace Quellix.Engine.Layouts;

/// <summary>A component that gives a childless node the size it hugs.</summary>
public interface IContent
{
    float MeasureWidth();

    float MeasureHeight(float width);
}
