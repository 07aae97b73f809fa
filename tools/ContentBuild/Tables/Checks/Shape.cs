namespace Cloudpeak.ContentBuild.Tables;

/// <summary>What a cell, or one piece of it, must look like. It reports what is wrong with the text to the cell.</summary>
delegate void Shape(Cell cell, string text);

/// <summary>A cell under examination.</summary>
sealed record Cell(Checker Checker, Row Row, string Column)
{
    public void Require(bool holds, string fault)
    {
        if (!holds)
            Checker.Report(Row, Column, fault);
    }
}
