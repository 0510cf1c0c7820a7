namespace Quellix.Content.Sound;

/// <summary>How to make one sound. Reading a recipe is quick; rendering it is not, and may happen on any thread.</summary>
internal interface IRecipe
{
    /// <summary>In seconds.</summary>
    float Length { get; }

    float[] Render(Random random);
}
