using Brivane.Platform;

namespace Brivane.Machine;

/// <summary>Makes the machine behind a class-wide view (<see cref="MachineData{TMachine, TFactory}"/>).</summary>
public interface IMachineFactory<out TMachine>
    where TMachine : NineCellMachine
{
    /// <summary>A machine at its start values that draws from <paramref name="random"/> and writes any other output to <see cref="Services"/>.</summary>
    static abstract TMachine Create(IRandom random);
}
