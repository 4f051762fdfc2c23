using System.Reflection;
using ShoeAtelier.Desktop.HostStandIn;
using ShoeAtelier.Game.Ads;

namespace ShoeAtelier.Desktop.Tests;

/// <summary>The game and the desktop's host stand-in speak the same protocol, and the host's answers land on real operations.</summary>
public sealed class HostProtocolParityTests
{
    [Fact]
    public void The_stand_in_answers_exactly_the_protocol_s_methods()
    {
        // Both sides are sorted the same way, so the order of declaration doesn't matter, while a
        // missing or extra name does.
        Assert.Equal(HostProtocol.Methods.All.Order(StringComparer.Ordinal), ActivityMethods.Table().Keys.Order(StringComparer.Ordinal));
        Assert.Equal(HostProtocol.Methods.All.Count, HostProtocol.Methods.All.Distinct().Count());
    }

    [Fact]
    public void Every_callback_names_a_public_operation_of_the_ad_manager_taking_nothing_or_one_string()
    {
        // Mismatches are gathered first, so one failing run lists them all.
        var wrong = new List<string>();
        foreach (var callback in HostProtocol.Callbacks.All)
        {
            // Callbacks are matched by name alone, so an overload would leave two candidates and
            // is reported like a missing method.
            var operations = typeof(ADManager).GetMethods(BindingFlags.Public | BindingFlags.Instance).Where(m => m.Name == callback).ToList();
            if (operations.Count != 1)
            {
                wrong.Add($"{callback}: {operations.Count} public operations of that name");
                continue;
            }
            var parameters = operations[0].GetParameters();
            if (parameters.Length > 1 || parameters.Length == 1 && parameters[0].ParameterType != typeof(string))
                wrong.Add($"{callback}: takes ({string.Join(", ", parameters.Select(p => p.ParameterType.Name))})");
        }
        Assert.Empty(wrong);
    }
}
