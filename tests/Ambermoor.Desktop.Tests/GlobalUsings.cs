// This project's own namespaces; those of the projects it builds on come with their Namespaces.props.
global using Ambermoor.Desktop.Tests;
global using Ambermoor.Desktop.Tests.Architecture;
global using Ambermoor.Desktop.Tests.Longrun;
