using System.CommandLine;

namespace Vantor.Velmora.Harness;

/// <summary>A command-line number that must be at least one, so that a check cannot pass by doing nothing.</summary>
internal sealed class CountOption : Option<int>
{
    public CountOption(string name, string description, int fallback)
        : base(name)
    {
        Description = description;
        DefaultValueFactory = _ => fallback;
        CustomParser = argument =>
        {
            if (!int.TryParse(argument.Tokens[0].Value, out int count) || count < 1)
                argument.AddError($"{name} takes a whole number, at least 1.");
            return count;
        };
    }
}
