namespace Hauler.Testing;
